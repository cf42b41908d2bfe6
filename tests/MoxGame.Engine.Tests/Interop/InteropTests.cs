/*
 * Exercises the bridge between C# and Java objects with plain C# classes in the role of the Java
 * side. A test first defines a class name with an object whose members act as the statics, then
 * reaches it through JavaClass and JavaObject, which find members by name and argument types.
 * Calls the other way go through a JavaProxy or through messages, which are queued until the next
 * frame.
 */
namespace MoxGame.Engine.Tests;

public class InteropTests
{
    [Fact]
    public void Calls_carry_values_objects_and_listeners_both_ways() => Stage.Run(static stage =>
    {
        // The last argument is the constructor: each new JavaObject of this class wraps what it
        // returns. The name may then be written with dots or slashes.
        JavaRuntime.Define("com.test.Player", new PlayerStatics(), static () => new Activity());
        using var player = new JavaClass("com/test/Player");
        var activity = player.GetStatic<JavaObject>("current");
        var fresh = new JavaObject("com.test.Player");

        Assert.Equal("number 3", activity.Call<string>("describe", 3));
        Assert.Equal("text 3", activity.Call<string>("describe", "3"));
        Assert.Equal(3, player.CallStatic<int>("count", new byte[3]));
        Assert.True(fresh.CallStatic<bool>("isCurrent", activity));
        // The constructor made a second Activity, so this one is not the current one, although its
        // class is the same.
        Assert.False(fresh.CallStatic<bool>("isCurrent", fresh));
        Assert.Null(activity.Call<JavaObject>("nothing"));
        // The call goes there and back: ask receives the listener, invokes twice with 21 on it,
        // and the 42 returns as the result of ask.
        Assert.Equal(42, activity.Call<int>("ask", new Listener()));
    });

    [Fact]
    public void Misuse_and_faults_of_the_other_side_reach_the_caller() => Stage.Run(static stage =>
    {
        // Defined without a constructor, so that creating an instance below has to fail while the
        // statics still work.
        JavaRuntime.Define("com.test.Player", new PlayerStatics());
        var player = new JavaClass("com.test.Player");
        var activity = player.GetStatic<JavaObject>("current");

        Assert.Throws<JavaException>(() => new JavaClass("com.test.Absent"));
        Assert.Throws<JavaException>(() => new JavaObject("com.test.Player"));
        Assert.Throws<JavaException>(() => player.GetStatic<int>("absent"));
        // Neither overload of describe takes a bool. The next two lines fail on the result type, a
        // string read as a bool, and on a string given for an int.
        Assert.Throws<JavaException>(() => activity.Call("describe", true));
        Assert.Throws<JavaException>(() => activity.Call<bool>("describe", 3));
        Assert.Throws<JavaException>(() => new Listener().Invoke("twice", "21"));
        Assert.Equal("Refused", Assert.Throws<JavaException>(() => activity.Call("refuse")).Message);

        activity.Dispose();
        Assert.Throws<ObjectDisposedException>(() => activity.Call("nothing"));
        Assert.Throws<ObjectDisposedException>(() => player.CallStatic("isCurrent", activity));
        // Dispose ended only that one handle. Reading the static again gives a usable handle to
        // the same Activity.
        player.GetStatic<JavaObject>("current").Call("nothing");
    });

    [Fact]
    public void Messages_from_any_thread_arrive_in_order_in_the_next_frame() => Stage.Run(static stage =>
    {
        var inbox = new SceneObject("Inbox").AddComponent<Inbox>();
        var phone = new Thread(static () =>
        {
            JavaRuntime.SendMessage("Inbox", "Take", "token");
            JavaRuntime.SendMessage("Nobody", "Take", "lost");
            JavaRuntime.SendMessage("Inbox", "Ring", "ignored");
        });
        phone.Start();
        // Joining ensures that all three messages have been sent, so the empty inbox shows that
        // they wait for the frame rather than that they are late.
        phone.Join();
        Assert.Empty(inbox.Received);

        stage.Tick();

        // The message to a missing object leaves a warning and does not hold up the next one. Ring
        // is private and takes no parameter, yet it is called and the text sent with it is
        // dropped.
        Assert.Equal(["token", "ring"], inbox.Received);
        Assert.Contains(stage.Log, entry => entry.Type == LogType.Warning && entry.Text.Contains("Nobody"));
    });

    private sealed class PlayerStatics
    {
        public Activity current { get; } = new();

        public bool isCurrent(Activity activity) => activity == current;

        public int count(byte[] bytes) => bytes.Length;
    }

    private sealed class Activity
    {
        public string describe(int number) => $"number {number}";

        public string describe(string text) => $"text {text}";

        public object? nothing() => null;

        public object? ask(JavaProxy listener) => listener.Invoke("twice", 21);

        public void refuse() => throw new InvalidOperationException("Refused");
    }

    private sealed class Listener() : JavaProxy("com.test.Listener")
    {
        public int twice(int number) => 2 * number;
    }

    private sealed class Inbox : Component
    {
        public List<string> Received { get; } = [];

        public void Take(string text) => Received.Add(text);

        private void Ring() => Received.Add("ring");
    }
}
