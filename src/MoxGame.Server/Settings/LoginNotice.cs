namespace MoxGame.Server;

/// <summary>A pop-up for the game to show. One with an "exit" button keeps players out.</summary>
/// <param name="FreezeTime">When players are let in again, in Unix seconds.</param>
public sealed record LoginNotice(
    string Title,
    IReadOnlyList<NoticeEntry> ContentList,
    IReadOnlyList<NoticeEntry> ButtonList,
    string FreezeTime = "");

/// <summary>A line ("text", "url", "image") or a button ("goto", "url", "exit") of a pop-up.</summary>
public sealed record NoticeEntry(string Type, string Content);
