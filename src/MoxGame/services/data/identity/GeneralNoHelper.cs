/*
 * Packs a counter, an app id, a type and a millisecond count into one long, under a lock because
 * the base time, last millisecond and counter are shared.
 */
using System.Globalization;

namespace MoxGame.Data;

/// <summary>Makes unique numbers from a type, the millisecond, the app id and a counter.</summary>
public static class GeneralNoHelper
{
    private const long TYPE_Id = 1;
    private const int NumbersPerMillisecond = 4096;

    private static readonly Lock GeneralNoLock = new();
    private static long? basicTicks;
    private static long timePart;
    private static int seq;

    /// <summary>
    /// The app id must be numeric text, since parsing throws otherwise; GetID checks for an empty
    /// one first.
    /// </summary>
    public static long GenaralId() =>
        GenaralNo(TYPE_Id, long.Parse(ProjectIDUtil.ProjectID.gromoreAPPID, CultureInfo.InvariantCulture));

    public static long GenaralNo(long type, long appId)
    {
        lock (GeneralNoLock)
        {
            basicTicks ??= Time.Now.Ticks;
            var millisecond = (Time.UtcNow.Ticks - basicTicks.Value) / TimeSpan.TicksPerMillisecond;
            if (millisecond != timePart)
            {
                (timePart, seq) = (millisecond, 0);
            }

            // The counter fills the low 12 bits, from 1 to 4095; the 4096th call within one
            // millisecond throws.
            return ++seq < NumbersPerMillisecond
                ? seq + appId * NumbersPerMillisecond + (type << 58) + (millisecond << 18)
                : throw new InvalidOperationException("唯一号超出最大生成数");
        }
    }
}
