namespace Brindlemark.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
}
