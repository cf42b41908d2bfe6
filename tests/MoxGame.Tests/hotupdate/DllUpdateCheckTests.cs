/*
 * Runs DllUpdateCheck.LoadHotFixAssembly for five sources of the script assembly, with the network
 * answered inside the test. The script and signature in the streaming folder serve both as cached
 * copy and as server reply, so all the cases expect the same bytes. The global settings and the
 * cache files must be in place before the routine starts. The case then compares the first address
 * asked for, the error and the resulting bytes.
 */
using System.Net;
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class DllUpdateCheckTests
{
    [Theory]
    [InlineData("cached", "", null)]
    [InlineData("remote", "http://127.0.0.1:9/update//Vandrel.bytes", null)]
    [InlineData("remote unsigned", "http://127.0.0.1:9/update//Vandrel.bytes", "热更程序没有签名")]
    [InlineData("cached unsigned", "", "热更程序没有签名")]
    [InlineData("shipped", "", null)]
    public void The_assembly_comes_from_the_cache_or_the_server_and_runs_only_signed_unless_shipped(
        string source, string asked, string? refusal) => Stage.Run(
        new[] { source, asked, refusal },
        static (stage, given) =>
        {
            var (source, refusal) = (given[0]!, given[2]);
            var script = File.ReadAllBytes(App.StreamingPath + "/Vandrel.bytes");
            var signature = File.ReadAllBytes(App.StreamingPath + "/Vandrel.bytes.sig");
            var signed = !source.EndsWith("unsigned", StringComparison.Ordinal);
            // An unsigned case gets a 404 for the .sig address while the script itself still
            // arrives, so the refusal can only come from the absent signature.
            stage.Host.Network.Intercept = (request, _) => Task.FromResult(
                request.RequestUri!.AbsolutePath.EndsWith(".sig", StringComparison.Ordinal) && !signed
                    ? new HttpResponseMessage(HttpStatusCode.NotFound)
                    : GatedBody.Whole(request.RequestUri.AbsolutePath.EndsWith(".sig", StringComparison.Ordinal) ? signature : script));
            if (source.StartsWith("cached", StringComparison.Ordinal))
            {
                AtomicFile.Write(HotUpdateSetting.dllLocalResDir + "/Vandrel.bytes", script);
                if (signed)
                {
                    AtomicFile.Write(HotUpdateSetting.dllLocalResDir + "/Vandrel.bytes.sig", signature);
                }
            }

            Global.loadLocation = LoadLocation.Cache;
            HotUpdateSetting.needUpdate = source != "shipped";
            Global.hotUpdateSetting.setting.remoteUri = "http://127.0.0.1:9/update/";
            var check = new DllUpdateCheck();
            var routine = ScriptComponentBridge.Inst.StartRoutine(check.LoadHotFixAssembly());
            stage.WaitUntil(() => routine.IsDone);

            // Joining at most one address gives "" when nothing was sent, which is how the cached
            // and shipped cases prove that they stay offline. The double slash comes from a base
            // address ending in a slash and a file path starting with one.
            Assert.Equal(given[1], string.Concat(stage.Host.Network.Sent.Take(1).Select(static uri => uri.OriginalString)));
            Assert.Equal(refusal, check.error);
            Assert.Equal(refusal is null ? script : [], check.Dll);
        });
}
