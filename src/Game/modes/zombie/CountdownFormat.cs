using System.Globalization;

/// <summary>
/// The "mm:ss" of both countdowns: whole minutes, the seconds rounded to the nearest whole second (a half to the even
/// neighbour), and 60 rounded seconds carried into the next minute, so 59.5 s reads 01:00 and 58.5 s reads 00:58.
/// </summary>
public static class CountdownFormat
{
    public static (string Minutes, string Seconds) Split(float seconds)
    {
        var (m, s) = Parts(seconds);
        return (m.ToString("00", CultureInfo.InvariantCulture), s.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>The whole minutes and seconds <see cref="Split"/> shows.</summary>
    public static (int Minutes, int Seconds) Parts(float seconds)
    {
        var t = MathF.Max(0f, seconds);
        var m = (int)MathF.Floor(t / 60f);
        var s = (int)Math.Round(t - m * 60f, MidpointRounding.ToEven);
        if (s >= 60)
        {
            s = 0;
            m++;
        }
        return (m, s);
    }

    public static string Clock(float seconds)
    {
        var (m, s) = Split(seconds);
        return m + ":" + s;
    }
}
