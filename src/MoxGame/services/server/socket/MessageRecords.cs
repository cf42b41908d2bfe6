namespace MoxGame.Net;

// The records that travel as the JSON text of a socket message. Their field names are the member names.

/// <summary>A line of chat.</summary>
public sealed class Message
{
    public string? username;
    public string? msg;
    public string? time;
}

/// <summary>Where a player stands and faces.</summary>
public sealed class PlayerMove
{
    public string? username;
    public JSVector3? pos;
    public JSVector3? rot;
}

/// <summary>A person's details.</summary>
public sealed class People
{
    public string? name;
    public int age;
    public string? adress;
    public string? phone;
}

/// <summary>What a player logs in or registers with.</summary>
public sealed class Account
{
    public string? username;
    public string? password;
    public int born;
}
