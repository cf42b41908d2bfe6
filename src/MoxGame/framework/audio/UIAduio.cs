namespace MoxGame;

/// <summary>The interface's sounds. A member plays the clip of its own name.</summary>
public enum UIAduio
{
    UI_Feed,
    UI_BubbleClick,
    UI_ClickTigerRed,
    UI_AccelFood,
    UI_BtnClick,
    UI_GameReward,
    CloseBtn,
    OpenBtn,
}
