using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The stored date of the last streak day: the invariant culture's general date and time of local midnight.</summary>
public static class StreakDate
{
    public static string Format(DateTime day) => day.Date.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored date: as written, else in the player's own culture (an older save), else it
    /// counts as <paramref name="today"/>, so a damaged value pays nothing twice and breaks no streak.
    /// </summary>
    public static DateTime Parse(string stored, DateTime today)
    {
        if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date.Date;
        Log.Warn($"The streak's date \"{stored}\" does not read in the invariant culture.");
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)) return date.Date;
        Log.Warn($"The streak's date \"{stored}\" does not read in the current culture either; it counts as today.");
        return today.Date;
    }
}
