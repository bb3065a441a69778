namespace Brindlemark.Game;

/// <summary>One tunable setting; <see cref="ConfigId"/> tells which of the two value columns each uses.</summary>
public sealed record DRConfig(int Id, [ConfigSetting] string Data, int DataInt) : DataRow(Id);
