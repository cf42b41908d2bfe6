/*
 * Lets a test drive the UI manager without the rest of the game. StartUi registers component types
 * and prepares the layers and audio, Declare stores a template and binds ProbeView to its path,
 * and Open shows that path and returns the probe. A path has to be declared before it can be
 * opened. The probe's Calls list then holds the hooks in the order they ran.
 */
using System.Text;
using MoxGame.UI;

namespace MoxGame.Tests;

/// <summary>Starts the UI framework alone, with views whose templates the test writes.</summary>
internal static class UiStage
{
    public const string Dialog = """<Object extends="Shared/Dialog" />""";

    public static UIManager StartUi(this Stage stage)
    {
        ComponentTypes.Register(typeof(UIManager).Assembly);
        ComponentTypes.Register(typeof(UiStage).Assembly);
        stage.Show("""<Image sprite="TitleBackground" stretch="0" hittable="false" />""");
        UILayerMgr.Inst.Init();
        AudioManager.Inst.Init();
        return UIManager.Inst;
    }

    /// <summary>Gives the path a template and binds <see cref="ProbeView"/> to it.</summary>
    public static string Declare(string path, string xml = Dialog)
    {
        Resources.Store.Add(path, Template.Read(Resources.Store, path, Encoding.UTF8.GetBytes(xml)));
        BindUtil.Bind(new BindPrefab(path), typeof(ProbeView));
        return path;
    }

    /// <summary>
    /// A null from ShowView is not handled here, so tests that expect no view call ShowView
    /// directly.
    /// </summary>
    public static ProbeView Open(string path, object? data = null) =>
        UIManager.Inst.ShowView(path, data)!.Require<ProbeView>();

    public static void AssertLogged(this Stage stage, string text) =>
        Assert.Contains(stage.Log, entry => entry.Text.Contains(text, StringComparison.Ordinal));
}

/// <summary>A view that writes down the hooks it receives.</summary>
internal sealed class ProbeView : ViewBase
{
    public List<string> Calls { get; } = [];

    public Action? OnHide { get; set; }

    public override void Show(object? data)
    {
        // Null data adds nothing to the text: Show(null) records "show" and Show(2) records
        // "show2".
        Calls.Add($"show{data}");
        (data as Action)?.Invoke();
    }

    public override void Hide(object? data)
    {
        Calls.Add($"hide{data}");
        OnHide?.Invoke();
    }

    protected override void InitChild()
    {
        Calls.Add("init");
        SetCloseBtnListener(Transform.Find("bg/close")?.GetComponent<Button>(), UIAduio.CloseBtn);
    }
}
