namespace Brindlemark.Game;

/// <summary>Reads the floating objects' settings, and lays out their paths.</summary>
public static class FloatingUtil
{
    private const float HighestLane = 1.5f;
    private const float LaneSpread = 6;
    private const int WestStart = -75;
    private const int StartSpread = 15;

    public static int Number(this FloatingSetting setting) => Tables.FloatingObject[(int)setting].DataInt;

    public static string Text(this FloatingSetting setting) => Tables.FloatingObject[(int)setting].DataString;

    /// <summary>A list of delays in seconds, as the table writes it: whole numbers joined by '|'.</summary>
    public static int[] ConvertRefreshDataToIntArr(string delays) => CellText.Ints(delays, '|');

    /// <summary>A whole number between two settings, both included.</summary>
    public static int Draw(FloatingSetting least, FloatingSetting most) => Rng.Range(least.Number(), most.Number() + 1);

    /// <summary>
    /// The seconds that follow a batch; the last delay repeats, and without any there is no next batch. A count below 0, which
    /// only a damaged record holds, counts as the day's first batch.
    /// </summary>
    public static int GetRefreshTime(int[] delays, int batchesToday) =>
        delays.Length == 0 ? int.MaxValue : delays[Math.Clamp(batchesToday, 0, delays.Length - 1)];

    /// <summary>A point far out in the west, at about the height of the view; null while there is no board to drift over.</summary>
    public static Vector3? DrawStart()
    {
        if (DummyManager.Instance is null || Camera.Main is not { } camera)
        {
            return null;
        }

        var height = Math.Min(camera.Node.Position.Y, HighestLane) + Rng.Range(-LaneSpread, LaneSpread);
        return new Vector3(WestStart + Rng.Range(0, StartSpread), height, 0);
    }
}
