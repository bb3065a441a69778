/*
 * Runs the content build on three directories, prints the problems found and exits with 2 for
 * wrong arguments, 1 for errors, otherwise 0.
 */
using Brindlemark.ContentBuild;

if (args is not [var source, var output, var cache])
{
    Console.Error.WriteLine("Usage: Brindlemark.ContentBuild SOURCE_DIR OUTPUT_DIR CACHE_DIR");
    return 2;
}

var context = new BuildContext(source, output, cache);
ContentPipeline.Run(context);
foreach (var problem in context.Problems)
{
    Console.WriteLine(problem);
}

return context.HasErrors ? 1 : 0;
