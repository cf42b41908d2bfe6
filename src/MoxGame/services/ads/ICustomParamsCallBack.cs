namespace MoxGame;

/// <summary>An ad kind that is paced by rules of the game's choosing.</summary>
public interface ICustomParamsCallBack
{
    /// <summary>Replaces both rules. Each may take up to three objects: the first arguments of a request.</summary>
    /// <param name="playRule">Answers whether a request may show an ad.</param>
    /// <param name="clearRule">Runs when an ad is shown, and returns nothing.</param>
    /// <exception cref="ArgumentException">A rule has another shape.</exception>
    void SetADPlayRuleListener(Delegate playRule, Delegate clearRule);
}
