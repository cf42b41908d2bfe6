/*
 * Plays a small butterfly, built from a template, through a skeleton's track and checks the order
 * of its events and the position of a bone. Show prepares the skeleton for both tests, which then
 * set, queue or empty animations and let time pass.
 */
using System.Text;

namespace MoxGame.Engine.Tests;

public class SkeletonTests
{
    private const string Butterfly =
        """
        <Object>
          <Animator>
            <Clip name="flap"><Scale path="body/left" keys="0: 1, 0.5: 0.3 1, 1: 1" /></Clip>
            <Clip name="rise"><Position path="body" keys="0: 0 0, 1: 0 400" /></Clip>
          </Animator>
          <Object name="body">
            <Image name="left" sprite="ButterflyWingLeft" pivot="0.95 0.5" />
            <Image name="right" sprite="ButterflyWingRight" pivot="0.05 0.5" />
            <Image name="trunk" sprite="ButterflyBody" />
          </Object>
        </Object>
        """;

    [Fact]
    public void The_track_queues_and_reports_its_entries() => Stage.Run(static stage =>
    {
        var (track, seen) = (Show(stage).Track!, new List<string>());
        track.Started += entry => seen.Add($"start {entry.Name}");
        track.Completed += entry => seen.Add($"complete {entry.Name}");
        track.Interrupted += entry => seen.Add($"interrupt {entry.Name}");
        track.Ended += entry => seen.Add($"end {entry.Name}");

        track.Set("flap", loop: true);
        stage.Wait(1.5.Seconds());
        // The delay counts from the end of the running loop, not from this call: flap ends its
        // second loop at 2 s, so rise starts at 2.25 s. At 2.1 s it has therefore not been
        // reported yet.
        track.Queue("rise", loop: false, delay: 0.25f);
        stage.Wait(0.6.Seconds());
        Assert.Equal(["start flap", "complete flap", "complete flap"], seen);

        seen.Clear();
        stage.Wait(3.Seconds());
        track.Set("flap", loop: true);
        track.Queue("rise", loop: false);
        // Emptying the track drops the queued rise, which never starts. The flap it cuts short is
        // reported as interrupted, while the earlier rise, already complete, only ended.
        track.SetEmpty(0);
        stage.Wait(2.Seconds());
        Assert.Equal(
            "end flap, start rise, complete rise, end rise, start flap, interrupt flap, end flap, start , complete ",
            string.Join(", ", seen));
    });

    [Fact]
    public void The_empty_animation_eases_a_bone_back() => Stage.Run(static stage =>
    {
        var skeleton = Show(stage);
        var body = skeleton.FindBone("body")!;
        skeleton.Track!.Set("rise", loop: false);
        stage.Wait(1.5.Seconds());
        Assert.Equal(400, body.Position.Y, 0.1f);

        skeleton.Track.SetEmpty(mixSeconds: 2);
        stage.Wait(1.Seconds());
        // Rise held the body at 400 after its end; one second into a mix of two leaves half of
        // that.
        Assert.Equal(200, body.Position.Y, 0.1f);
        stage.Picture("engine-skeleton");

        skeleton.Enabled = false;
        Assert.False(stage.IsShown("trunk"));
    });

    private static Skeleton Show(Stage stage)
    {
        var skeleton = stage.Show("<Skeleton />").Require<Skeleton>();
        // Data has to be set before Initialize, and both before a test uses the track or looks for
        // a bone.
        skeleton.Data = Template.Read(Resources.Store, "Butterfly", Encoding.UTF8.GetBytes(Butterfly));
        skeleton.Initialize();
        return skeleton;
    }
}
