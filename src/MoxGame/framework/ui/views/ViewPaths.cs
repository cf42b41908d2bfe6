/*
 * Gives each view one constant that serves as its key throughout the UI code. UIManager loads the
 * template from it, looks up the component types to attach through BindUtil, and files the open
 * view under it, while UILayerMgr reads the layer from it. Showing and hiding a view must
 * therefore use the identical string. Views whose paths name the same layer replace one another,
 * and those on different layers can be open together.
 */
namespace MoxGame.UI;

// Each view's companion holds the path of its template, whose second segment is the layer it is shown on.

public static class GameViewExtend { public const string PATH = "UI/BASE_UI/GameView"; }
/// <summary>
/// Being constants, the values are compiled into the code that uses them, so an assembly that
/// refers to one must be rebuilt after a change.
/// </summary>
public static class InternalLoginViewExtend { public const string PATH = "UI/BASE_UI/InternalLoginView"; }
public static class InternalViewExtend { public const string PATH = "UI/BASE_UI/InternalView"; }
public static class MainViewExtend { public const string PATH = "UI/BASE_UI/MainView"; }

/// <summary>
/// Index 1 in UILayer. Showing ChipView while BuildView is open on this layer hides BuildView
/// first, because ShowView replaces the last path recorded there.
/// </summary>
public static class AccelGrowViewExtend { public const string PATH = "UI/MIDDLE_UI/AccelGrowView"; }
public static class AddDiamondViewExtend { public const string PATH = "UI/MIDDLE_UI/AddDiamondView"; }
public static class AddPlantCountViewExtend { public const string PATH = "UI/MIDDLE_UI/AddPlantCountView"; }
public static class AddRedEnvelopeViewExtend { public const string PATH = "UI/MIDDLE_UI/AddRedEnvelopeView"; }
public static class BuildViewExtend { public const string PATH = "UI/MIDDLE_UI/BuildView"; }
public static class ChipViewExtend { public const string PATH = "UI/MIDDLE_UI/ChipView"; }
public static class CrabAddRewardViewExtend { public const string PATH = "UI/MIDDLE_UI/CrabAddRewardView"; }
public static class CrabViewExtend { public const string PATH = "UI/MIDDLE_UI/CrabView"; }
public static class DailyTaskViewExtend { public const string PATH = "UI/MIDDLE_UI/DailyTaskView"; }
public static class GetRewardViewExtend { public const string PATH = "UI/MIDDLE_UI/GetRewardView"; }
public static class GuideTJHCRewardViewExtend { public const string PATH = "UI/MIDDLE_UI/GuideTJHCRewardView"; }
public static class InviteRewardViewExtend { public const string PATH = "UI/MIDDLE_UI/InviteRewardView"; }
public static class PiggyBankViewExtend { public const string PATH = "UI/MIDDLE_UI/PiggyBankView"; }
public static class SecretPlantViewExtend { public const string PATH = "UI/MIDDLE_UI/SecretPlantView"; }
public static class ShareImgPanelViewExtend { public const string PATH = "UI/MIDDLE_UI/ShareImgPanelView"; }
public static class SignInViewExtend { public const string PATH = "UI/MIDDLE_UI/SignInView"; }
public static class TJHCViewExtend { public const string PATH = "UI/MIDDLE_UI/TJHCView"; }
public static class TiXIanViewExtend { public const string PATH = "UI/MIDDLE_UI/TiXIanView"; }
public static class TigerResearcherViewExtend { public const string PATH = "UI/MIDDLE_UI/TigerResearcherView"; }
public static class TurnTableViewExtend { public const string PATH = "UI/MIDDLE_UI/TurnTableView"; }
public static class UnlockLandViewExtend { public const string PATH = "UI/MIDDLE_UI/UnlockLandView"; }
public static class UpdateFarmViewExtend { public const string PATH = "UI/MIDDLE_UI/UpdateFarmView"; }
public static class UserInfoViewExtend { public const string PATH = "UI/MIDDLE_UI/UserInfoView"; }

/// <summary>
/// Index 2, with a record of its own: ChipRewardView opens in front of ChipView and leaves it open.
/// </summary>
public static class ChipRewardViewExtend { public const string PATH = "UI/TOP_UI/ChipRewardView"; }
public static class GuideEndViewExtend { public const string PATH = "UI/TOP_UI/GuideEndView"; }
public static class InternalGameViewExtend { public const string PATH = "UI/TOP_UI/InternalGameView"; }
public static class PersonalRecordingViewExtend { public const string PATH = "UI/TOP_UI/PersonalRecordingView"; }
public static class RewardViewExtend { public const string PATH = "UI/TOP_UI/RewardView"; }
public static class TurnTableRewardViewExtend { public const string PATH = "UI/TOP_UI/TurnTableRewardView"; }
public static class XFCRewardViewExtend { public const string PATH = "UI/TOP_UI/XFCRewardView"; }
/// <summary>
/// Path lookups are case-sensitive, so the small first letter is part of the key.
/// </summary>
public static class chipRuleViewExtend { public const string PATH = "UI/TOP_UI/chipRuleView"; }

/// <summary>
/// The layer name is matched whole, so TOP_UI_UP gives index 3 and is not taken for TOP_UI. A
/// misspelled name gives COUNT, for which there is no stack, and ShowView then returns null without
/// loading anything.
/// </summary>
public static class AutoOpenViewExtend { public const string PATH = "UI/TOP_UI_UP/AutoOpenView"; }
public static class InternalRewardViewExtend { public const string PATH = "UI/TOP_UI_UP/InternalRewardView"; }
public static class PromptRefreshViewExtend { public const string PATH = "UI/TOP_UI_UP/PromptRefreshView"; }
public static class SMRZViewExtend { public const string PATH = "UI/TOP_UI_UP/SMRZView"; }
public static class VerUpdateViewExtend { public const string PATH = "UI/TOP_UI_UP/VerUpdateView"; }

/// <summary>
/// Floating tips are spawned under this layer's root as well, but are not recorded as views, so a
/// tip does not close the loading view.
/// </summary>
public static class LoadingViewExtend { public const string PATH = "UI/TIP_UI/LoadingView"; }

/// <summary>
/// Index 5, the frontmost layer, so these views are drawn over loading and tips.
/// </summary>
public static class PopUpWinViewExtend { public const string PATH = "UI/TIP_UP_UI/PopUpWinView"; }
public static class PrivacyAgreementViewExtend { public const string PATH = "UI/TIP_UP_UI/PrivacyAgreementView"; }
public static class XFQViewExtend { public const string PATH = "UI/TIP_UP_UI/XFQView"; }
