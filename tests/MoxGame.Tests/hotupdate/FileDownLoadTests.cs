/*
 * Checks FileDownLoad from its size texts to its handling of good and failed transfers. GatedBody
 * holds a reply at its first half, which lets a test look at the disk and the progress in the
 * middle of a download. While a reply is held, frames run through FramesUntil; after its release
 * the stage's own WaitUntil takes over. The transfers use one address and one target file, so a
 * test can also see when the address becomes free again.
 */
using System.Net;
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class FileDownLoadTests
{
    private const string Url = "http://127.0.0.1:9/update/file.zip";

    /// <summary>
    /// The step up to KB includes its limit, but the later ones do not: 1024 reads 1.00KB, while
    /// 1,048,576 still reads 1024.00KB and takes one byte more to become 1.00M.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00B")]
    [InlineData(512, "512.00B")]
    [InlineData(1023, "1023.00B")]
    [InlineData(1024, "1.00KB")]
    [InlineData(1536, "1.50KB")]
    [InlineData(1_048_576, "1024.00KB")]
    [InlineData(1_048_577, "1.00M")]
    [InlineData(1_073_741_824, "1024.00M")]
    [InlineData(1_073_741_825, "1.00GB")]
    public void Byte_counts_read_with_two_decimals_and_their_unit(long length, string text) =>
        Assert.Equal(text, FileDownLoad.GetLength(length));

    [Fact]
    public void A_download_reports_scaled_progress_refuses_its_url_twice_and_replaces_the_file_when_whole() =>
        Stage.Run(static stage =>
        {
            var body = new GatedBody([.. Enumerable.Range(0, 2000).Select(static i => (byte)i)]);
            var sent = 0;
            stage.Host.Network.Intercept = (_, _) =>
            {
                Interlocked.Increment(ref sent);
                return Task.FromResult(body.Reply());
            };
            var path = App.DataPath + "/Res/s/file.zip";
            AtomicFile.WriteText(path, "earlier");
            var downloads = new FileDownLoad(ScriptComponentBridge.Inst);
            // The callbacks below add 100, 1 and 10 to the count, so a final 1 proves that just
            // the accepted download reported.
            var (progress, arrived) = (0f, 0);

            // Disposing an address that has no download must neither throw nor disturb the
            // downloads that follow.
            downloads.Dispose("http://127.0.0.1:9/never");
            var idle = new FileDownLoad(new SceneObject("Idle", active: false).AddComponent<HotComponent>());
            // The component sits on an inactive object and cannot run the routine, so the call
            // returns null instead of a download.
            Assert.Null(idle.DownAsyn(Url, path, _ => arrived += 100));
            string? why = null;
            Assert.NotNull(downloads.DownAsyn(Url, path, _ => arrived++, value => progress = value, 2000, error => why = error));
            Assert.Null(downloads.DownAsyn(Url, path, _ => arrived += 10));
            // The gate holds the body at 1000 of its 2000 bytes, and half of the scale of 2000 is
            // 1000.
            FramesUntil(stage, () => progress == 1000, () => $"progress {progress} {why}");
            Assert.Equal("earlier", File.ReadAllText(path));

            body.SendRest();
            stage.WaitUntil(() => arrived > 0);
            Assert.Equal(body.Bytes, File.ReadAllBytes(path));
            // One more frame gives a wrongly repeated callback the chance to show before the count
            // is checked.
            stage.Tick();
            Assert.Equal(1, arrived);

            // A download that its host cannot run never reaches the network, where it would hold the draft.
            Assert.Equal(1, Volatile.Read(ref sent));
            // The target must be alone in its folder, so the temporary file is gone once the
            // download is whole.
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));

            stage.Host.Network.Intercept = (_, _) => Task.FromResult(GatedBody.Whole([1, 2]));
            var data = new object();
            object? received = null;
            // The same address is accepted again now that its first download has ended, and the
            // callback gets back the very object passed in as data.
            Assert.NotNull(downloads.DownAsynData(Url, path, value => received = value, data));
            stage.WaitUntil(() => received is not null);
            Assert.Same(data, received);
            Assert.Equal([1, 2], File.ReadAllBytes(path));
        });

    [Theory]
    [InlineData("cut")]
    [InlineData("status")]
    [InlineData("move")]
    public void A_failed_download_keeps_the_earlier_file_says_why_and_frees_its_url(string fault) =>
        Stage.Run(fault, static (stage, fault) =>
        {
            var body = new GatedBody(new byte[100]);
            stage.Host.Network.Intercept = (_, _) => Task.FromResult(
                fault == "status" ? new HttpResponseMessage(HttpStatusCode.NotFound) : body.Reply());
            var path = App.DataPath + "/Res/s/file.zip";
            AtomicFile.WriteText(path, "earlier");
            // With moves refused, the whole body arrives and only the last step, putting it in
            // place of the earlier file, fails.
            stage.Host.Disk.RefusesMoves = fault == "move";
            var downloads = new FileDownLoad(ScriptComponentBridge.Inst);
            var (failure, arrived) = ((string?)null, false);

            downloads.DownAsyn(Url, path, _ => arrived = true, failed: error => failure = error);
            if (fault == "cut")
            {
                // Waiting for the temporary file makes the cut fall after writing has begun, so
                // the test covers the removal of a partial file.
                FramesUntil(stage, () => File.Exists(path + ".download"));
                body.Cut();
            }
            else
            {
                body.SendRest();
            }

            stage.WaitUntil(() => failure is not null);
            Assert.False(arrived);
            Assert.Contains(fault switch { "cut" => "cut the connection", "status" => "404", _ => "denied" }, failure);
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
            Assert.Equal("earlier", File.ReadAllText(path));

            stage.Host.Disk.RefusesMoves = false;
            stage.Host.Network.Intercept = (_, _) => Task.FromResult(GatedBody.Whole([1, 2, 3]));
            // A result other than null shows that the failure released the address; a download
            // still registered would be refused.
            Assert.NotNull(downloads.DownAsyn(Url, path, _ => arrived = true));
            stage.WaitUntil(() => arrived);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        });

    /// <summary>Runs frames while a reply is held back, which the stage's own frames would wait for.</summary>
    private static void FramesUntil(Stage stage, Func<bool> condition, Func<string>? state = null)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "The download made no progress. " + state?.Invoke());
            // The pause leaves time for work on other threads, and the wall clock ends the wait
            // after ten seconds if the condition never holds.
            Thread.Sleep(1);
            App.Tick(stage.FrameSeconds);
        }
    }
}
