using System.Security.Cryptography;

namespace MoxGame;

/// <summary>Small helpers for texts.</summary>
public static class StringExtends
{
    /// <summary>A text drawn from <paramref name="custom"/> and the chosen kinds of ASCII character.</summary>
    public static string GetRandomString(int length, string custom, bool useNum, bool useLow, bool useUpp, bool useSpe)
    {
        var pool = custom
            + (useNum ? "0123456789" : "")
            + (useLow ? "abcdefghijklmnopqrstuvwxyz" : "")
            + (useUpp ? "ABCDEFGHIJKLMNOPQRSTUVWXYZ" : "")
            + (useSpe ? """!"#$%&'()*+,-./:;<=>?@[\]^_`{|}~""" : "");
        return length == 0 ? "" : RandomNumberGenerator.GetString(pool, length);
    }

    /// <summary>Every text between a start sign and the next end sign, from left to right.</summary>
    public static List<string> SplitExtend(this string value, string startSign, string endSign)
    {
        ArgumentException.ThrowIfNullOrEmpty(startSign);
        ArgumentException.ThrowIfNullOrEmpty(endSign);
        var found = new List<string>();
        while (value.Split(startSign, 2) is [_, var opened] && opened.Split(endSign, 2) is [var inner, var rest])
        {
            found.Add(inner);
            value = rest;
        }

        return found;
    }

    public static bool HasChinese(this string str) => str.AsSpan().ContainsAnyInRange('\u4E00', '\u9FA5');

    /// <summary>The text without any white space, inside or around it.</summary>
    public static string TrimExtend(this string? value) => string.Concat((value ?? "").Split());
}
