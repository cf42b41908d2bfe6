namespace MoxGame;

/// <summary>One step of the tutorial. True moves the index on; false leaves it on this step.</summary>
public delegate Task<bool> GuideHandler(string guideMsg);

/// <summary>A group of tutorial steps.</summary>
public interface IGuide
{
    void RegisterGuide(GuideCenter center);

    GuideCenter I_mcenter { get; set; }
}
