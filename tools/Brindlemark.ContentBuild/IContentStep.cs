namespace Brindlemark.ContentBuild;

/// <summary>One step of the content build. Every step runs whenever anything changed, so slow work goes through the cache.</summary>
public interface IContentStep
{
    void Run(BuildContext context);
}
