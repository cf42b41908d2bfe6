/*
 * Judges an identity number by its own characters: the check digit first, then the birth date,
 * whose age on the given day makes Adult or Minor.
 */
using System.Globalization;

namespace MoxGame.Server;

/// <summary>An 18-character resident identity number: region, birth date, serial number and check digit.</summary>
internal static class IdentityNumber
{
    private const int AgeOfMajority = 18;
    private const int EarliestBirthYear = 1900;
    private const string CheckDigits = "10X98765432";
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static AgeCheck Check(string number, DateOnly today)
    {
        // The check digit test comes first because it also ensures the 18 characters that AsSpan
        // needs.
        if (!HasValidCheckDigit(number)
            || !DateOnly.TryParseExact(
                number.AsSpan(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var born)
            || born.Year < EarliestBirthYear
            || born > today)
        {
            return AgeCheck.Unverified;
        }

        // The birthday itself counts. Someone born on 29 February 2004 is an adult from 28
        // February 2022.
        return born.AddYears(AgeOfMajority) <= today ? AgeCheck.Adult : AgeCheck.Minor;
    }

    private static bool HasValidCheckDigit(string number)
    {
        if (number.Length != Weights.Length + 1 || !number[..^1].All(char.IsAsciiDigit))
        {
            return false;
        }

        // Zip stops after the 17 weights, which leaves out the check character. A remainder of 2
        // calls for X.
        var sum = Weights.Zip(number, (weight, digit) => weight * (digit - '0')).Sum();
        return char.ToUpperInvariant(number[^1]) == CheckDigits[sum % CheckDigits.Length];
    }
}
