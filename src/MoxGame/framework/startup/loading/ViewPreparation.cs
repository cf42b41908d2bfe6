namespace MoxGame;

/// <summary>
/// Spends the launch's fixed waits on what the views would otherwise do on their first opening: compiling their
/// code, and decoding and scaling their large pictures.
/// </summary>
public static class ViewPreparation
{
    // In pixels of the picture or canvas units of its place: a smaller one is made within a few milliseconds.
    private const int LeastPixels = 200_000;

    /// <summary>Starts compiling the game's and the engine's code on other threads.</summary>
    public static void CompileCode()
    {
        if (App.Host.PreparesAhead)
        {
            Precompiler.Compile(typeof(ViewPreparation).Assembly, typeof(Component).Assembly).Forget();
        }
    }

    /// <summary>
    /// Reads a view's template a frame, then has the large pictures that they show made for the window's scale.
    /// </summary>
    public static async Task MakePictures()
    {
        if (!App.Host.PreparesAhead)
        {
            return;
        }

        var pictures = new List<(Texture, Vector2)>();
        foreach (var path in BindUtil.Paths.Order(StringComparer.Ordinal).ToList())
        {
            foreach (var (sprite, size) in LoadManager.Inst.LoadPrefab(path)?.Pictures() ?? [])
            {
                if (Math.Max(sprite.Texture.Width * sprite.Texture.Height, size.X * size.Y) >= LeastPixels)
                {
                    pictures.Add((sprite.Texture, size));
                }
            }

            await Wait.NextFrame;
        }

        Texture.Foresee(pictures);
    }
}
