namespace MoxGame;

/// <summary>Chooses something that the player could do now, and puts the hand on it.</summary>
public struct AutoGuideClick(GuideClickType guideClickType, GuideTipAniContro guideImage)
{
    private const int KindCount = (int)GuideClickType.TurnTableClick + 1;
    private const float SecondsOnObject = 8;
    private const float SecondsOnPosition = 60;

    private GuideClickType _guideClickType = guideClickType;
    private bool isRandom = true;

    private static GlobalData Farm => GlobalData.Inst;

    private static GameView View => UIManager.Inst.GetViwePrefab<GameView>(GameViewExtend.PATH)
        ?? throw new InvalidOperationException("Hints are given on the farm.");

    /// <summary>Draws the kinds at random, or else takes them in turn from the given one.</summary>
    public void SetRandom(bool value, GuideClickType next) => (isRandom, _guideClickType) = (value, next);

    /// <summary>Tries kinds until one has a target, as the lucky wheel always does.</summary>
    public void AutoSeclet()
    {
        GuideClickType kind;
        do
        {
            Log.I("开始自动指引");

            // Not a draw seeded by the clock, which would give the same refused kind again and again.
            kind = isRandom ? (GuideClickType)Random.Shared.Next(KindCount) : _guideClickType;
            _guideClickType = (GuideClickType)(((int)kind + 1) % KindCount);
        }
        while (!TryKind(kind));
    }

    public readonly bool GuideTOButterFly() => Farm.isHaveButterFly && PointAt(View.ButterFly);

    public readonly bool GuideTOHarvast()
    {
        var ripe = Farm.haveMature();
        if (ripe < 0)
        {
            return false;
        }

        Log.I("该去收获植物了");
        return PointAt(Farm.singleLands[ripe]);
    }

    public readonly bool GuideTOBee() => Farm.isHaveBee && PointAt(View.ResBtn);

    public readonly bool GuideTOUnlockLand() =>
        Farm.haveLockedLand() && PointAt(Farm.singleLands[Farm.nextUnlockIndex].reclamationPic);

    public readonly bool GuideTOTurntable() => PointAt(View.turnTableBtn);

    public readonly void TOGuide(SceneObject target, bool isWorldPos) =>
        guideImage.SetTarget(target, isWorldPos, SecondsOnObject);

    public readonly void TOGuide(Vector2 position, bool isWorldPos) =>
        guideImage.SetTarget(position, isWorldPos, SecondsOnPosition);

    private readonly bool TryKind(GuideClickType kind) => kind switch
    {
        GuideClickType.ButterFlyClick => GuideTOButterFly(),
        GuideClickType.PlantClick => GuideTOHarvast(),
        GuideClickType.BeeClick => GuideTOBee(),
        GuideClickType.UnlockLandClick => GuideTOUnlockLand(),
        _ => GuideTOTurntable(),
    };

    private readonly bool PointAt(Component target)
    {
        TOGuide(target.Object, isWorldPos: true);
        return true;
    }
}
