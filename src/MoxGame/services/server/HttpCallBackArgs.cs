namespace MoxGame;

/// <summary>Receives a successful reply.</summary>
public delegate void HttpSendDataCallBack(HttpCallBackArgs args);

/// <summary>The result of an exchange. The routine uses it again, so a callback copies what it needs.</summary>
public sealed class HttpCallBackArgs : EventArgs
{
    /// <summary>The server's message.</summary>
    public string DataMsg = "";

    public string dataCode = "";

    /// <summary>The server answered with a code other than 0.</summary>
    public bool HasDataError;

    /// <summary>The transfer failed and the retry budget is used up.</summary>
    public bool HasError;

    public DataBase? dataBase;

    /// <summary>The deciphered reply, or the transport's error after the last failure.</summary>
    public string Value = "";

    /// <summary>The body as it arrived; there during the callback only.</summary>
    public byte[]? Data;

    public bool ErrorJson => Value.Length == 0;

    /// <summary>The reply's record, or nothing when it had none.</summary>
    public T? Json2T<T>() where T : DataBase => dataBase as T;

    /// <inheritdoc cref="Json2T"/>
    public T? Json2TFirst<T>() where T : DataBase => Json2T<T>();

    /// <summary>A sprite of a picture file, which brings its own size; nothing when the bytes are not one.</summary>
    public static Sprite? GetSprite(byte[] bytes) => Texture.Decode(bytes) is { } picture ? new("", picture) : null;
}
