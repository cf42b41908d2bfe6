/*
 * Labels collects the texts under the button bar; a tap goes to the matching text's parent, and
 * Single fails if a label is missing or repeated.
 */
namespace MoxGame.Tests;

/// <summary>Reads and works the server's pop-up window.</summary>
public static class PopUpPlay
{
    public static string[] PopUpButtons(this Play game) => [.. Labels(game).Select(label => label.Value)];

    public static void TapPopUpButton(this Play game, string label) =>
        game.Tap(Labels(game).Single(each => each.Value == label).Transform.Parent!);

    private static Text[] Labels(Play game) => game.Find("PopUpWinView/bg/Btns").GetComponentsInChildren<Text>();
}
