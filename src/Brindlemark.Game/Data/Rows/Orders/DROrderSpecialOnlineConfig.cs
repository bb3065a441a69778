namespace Brindlemark.Game;

/// <summary>The special-order factor, in hundredths, of producers that take exactly so many seconds.</summary>
[TextNoteColumn]
public sealed record DROrderSpecialOnlineConfig(int Id, int Time, int Modulus) : DataRow(Id);
