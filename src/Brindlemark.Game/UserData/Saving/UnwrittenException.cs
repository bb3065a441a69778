namespace Brindlemark.Game;

/// <summary>A file of the data folder could not be written. <see cref="FileUtils"/> has logged it already.</summary>
public sealed class UnwrittenException(string fileName, string reason, Exception? inner = null)
    : IOException($"{fileName} was not written: {reason}", inner)
{
    public string FileName { get; } = fileName;
}
