namespace Brindlemark.Game;

/// <summary>The screen rectangles of what a form shows for reading and pressing, which nothing from another layer may cover.</summary>
public static class FormWindow
{
    /// <summary>The title ribbons, the close buttons and every shown button, the dim excepted.</summary>
    public static IEnumerable<Rect> Controls(UGuiForm form)
    {
        foreach (var frame in Frames(form))
        {
            yield return Screen.BoundsOf(frame.Title.Node.Parent!);
        }

        foreach (var button in form.Node.GetAllInChildren<Button>())
        {
            if (button.Node.ActiveInHierarchy && Screen.BoundsOf(button.Node) is var bounds && !CoversScreen(bounds))
            {
                yield return bounds;
            }
        }
    }

    /// <summary>The panels of <see cref="Kit.Dialog"/> with their <see cref="Controls"/>.</summary>
    public static IEnumerable<Rect> Parts(UGuiForm form) => Frames(form).Select(frame => Screen.BoundsOf(frame.Node)).Concat(Controls(form));

    private static IEnumerable<DialogFrame> Frames(UGuiForm form) =>
        form.Node.GetAllInChildren<DialogFrame>().Where(frame => frame.Node.ActiveInHierarchy);

    /// <summary>A dim is a button over the whole screen.</summary>
    private static bool CoversScreen(Rect bounds) => bounds.Width >= Screen.Width * 0.9f && bounds.Height >= Screen.Height * 0.9f;
}
