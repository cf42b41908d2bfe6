namespace MoxGame;

/// <summary>Something with a one-time initialisation step.</summary>
public interface IInit
{
    void Init();
}
