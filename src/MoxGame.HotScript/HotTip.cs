using System.Globalization;
using MoxGame;
using MoxGame.Peltrix;

namespace Vandrel.HotGame;

/// <summary>A script component: a tip over the game that says the hot script runs, and for how long.</summary>
public sealed class HotTip
{
    private Text? _label;

    /// <summary>The proxy component that stands for this object on its scene object.</summary>
    public BehaviourAdapter.Adaptor? Adaptor { get; set; }

    public int wakes;
    public int frames;

    private void OnWake()
    {
        wakes++;
        _label = Resources.Load<Template>("Prefabs/HotTip")?.Instantiate(Adaptor!.Transform).GetComponentInChildren<Text>();
    }

    private void OnFrame()
    {
        // Once a second is enough for a counter that nobody reads closely.
        if (++frames % 60 == 0 && _label is { } label)
        {
            label.Value = string.Create(CultureInfo.InvariantCulture, $"热更脚本已运行 {frames / 60} 秒");
        }
    }
}
