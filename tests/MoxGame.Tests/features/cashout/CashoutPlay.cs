namespace MoxGame.Tests;

/// <summary>What a player does and sees on the withdrawal page.</summary>
internal static class CashoutPlay
{
    public static Setup Rich => new() { Server = static server => server with { StartingReds = 72_345 } };

    public static void OpenWithdrawal(this Play game)
    {
        game.Tap("userData/red/redBtn");
        game.WaitFor("TiXIanView");
    }

    public static void CloseWithdrawal(this Play game) => game.Tap("TiXIanView/parent/bg/CloseBtn");

    public static TiXianBtnItem[] Options(this Play game) =>
        game.Find("TiXIanView").GetComponentsInChildren<TiXianBtnItem>();

    /// <summary>An option's label and badge, and whether it is switched off.</summary>
    public static string Reading(this TiXianBtnItem option) =>
        $"{option.Util["money"].Text!.Value} {option.Util["JiaoBiao/count"].Text!.Value}"
        + (option.Object.Require<Button>().Interactable ? "" : " off");

    public static void Withdraw(this Play game, int option)
    {
        game.Tap(game.Options()[option].Transform);
        game.Settle();
    }

    /// <summary>Answers one endpoint with the given data, in the server's place.</summary>
    public static void Script(this Play game, string code, string data)
    {
        var reply = ScriptedServer.Seal($$"""{"code":0,"msg":"success","data":{{data}}}""");
        game.Host.Network.Intercept = (request, send) =>
            request.RequestUri!.AbsolutePath == "/" + code ? Task.FromResult(ScriptedServer.Body(reply)) : send();
    }
}
