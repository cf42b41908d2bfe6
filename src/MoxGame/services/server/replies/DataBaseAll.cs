namespace MoxGame;

/// <summary>The envelope around every reply.</summary>
public sealed class DataBaseAll<T> where T : DataBase
{
    /// <summary>0, as a number or a text, means success.</summary>
    public object? code;

    public object? msg;
    public object? status;
    public T? data;
}
