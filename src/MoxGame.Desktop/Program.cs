/*
 * Picks the game server and plays against it: --server comes first, then one named in the settings
 * file, and without either a built-in one, stopped once Play returns.
 */
using System.Text.Json.Nodes;
using MoxGame;
using MoxGame.Desktop;
using MoxGame.Internal;
using MoxGame.Peltrix;
using MoxGame.Phone;

return DesktopApp.Run(args, static app =>
{
    using var server = app.Options.Server is null && !app.SettingsNameAServer ? new BuiltInServer() : null;
    if ((app.Options.Server?.AbsoluteUri ?? server?.Address) is { } address)
    {
        Settings.Merge(app.SettingOverrides, new JsonObject { ["web"] = new JsonObject { ["server"] = address } });
    }

    app.Play(whenServing: server is null ? null : server.WhenServing, launch: () =>
    {
        SimulatedPhone.Install();
        if (app.Options.Launcher)
        {
            InitScriptRuntime.LoadLauncher();
        }
        else
        {
            LaunchGame.LoadFirstScene();
        }

        // Started only here, since it reads App.Host, which Play sets up before it calls launch.
        server?.Start(Path.Combine(app.Options.DataDir, "server"), Global.FreeLogin || InternalBuild.IsOn, app);
    });
});
