using SDL;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>Tells a player who started the game without a terminal why it will not start, where there is a display.</summary>
internal static unsafe class ProblemBox
{
    /// <summary>Returns once the player has closed the box, or at once where no box can be shown.</summary>
    public static void Show(string message)
    {
        GameWindow.ChooseVideoDriver();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
    }
}
