namespace MoxGame.Benchmarks;

/// <summary>Something measured and printed. The program finds every class that implements this.</summary>
public interface IMeasurement
{
    void Run();
}
