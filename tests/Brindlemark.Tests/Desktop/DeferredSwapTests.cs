/*
 * Checks DeferredSwap.Route, which takes the name and address of an OpenGL function and returns
 * the address to call instead. For a function that writes a frame buffer it returns a routine of
 * its own that passes the call on; for others it returns the address it was given. Managed
 * delegates turned into function pointers play the driver, so the tests can compare addresses and
 * record the calls that arrive.
 */
using System.Runtime.InteropServices;
using Brindlemark.Desktop;

namespace Brindlemark.Tests;

/// <summary>
/// Which of the drawing library's OpenGL calls pass through the late swap, and that a call passes through with its arguments
/// as they were given. The fakes stand in for the driver; no window is open, so nothing waits to be shown.
/// </summary>
public sealed class DeferredSwapTests
{
    /// <summary>
    /// The parameter types and calling convention must match the native function, since the
    /// marshaller lays out the arguments by this declaration alone.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DrawRange(uint mode, uint start, uint end, int count, uint type, nint indices);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);

    /// <summary>
    /// The one signature here that mixes a float with integers, which many calling conventions pass
    /// in different registers.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ClearDepthStencil(uint buffer, int drawBuffer, float depth, int stencil);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Clear(uint mask);

    /// <summary>
    /// Names with a vendor suffix are routed like the plain ones. glDrawBuffers begins like a draw
    /// call but only selects targets, so matching on the beginning of a name would catch too much.
    /// </summary>
    [Theory]
    [InlineData("glClear", true)]
    [InlineData("glClearBufferfi", true)]
    [InlineData("glDrawArrays", true)]
    [InlineData("glDrawElements", true)]
    [InlineData("glDrawArraysInstancedARB", true)]
    [InlineData("glDrawElementsInstancedBaseVertexBaseInstanceEXT", true)]
    [InlineData("glMultiDrawElementsIndirectEXT", true)]
    [InlineData("glBlitFramebuffer", true)]
    [InlineData("glBlitFramebufferANGLE", true)]
    [InlineData("glInvalidateSubFramebuffer", true)]
    [InlineData("glDiscardFramebufferEXT", true)]
    [InlineData("glReadPixels", false)]
    [InlineData("glBindFramebuffer", false)]
    [InlineData("glDrawBuffers", false)]
    [InlineData("glTexSubImage2D", false)]
    [InlineData("glFlush", false)]
    public void EveryCallThatWritesAFrameBufferIsRoutedAndNoOther(string name, bool writes)
    {
        Clear fake = _ => { };
        var real = Marshal.GetFunctionPointerForDelegate(fake);

        var given = DeferredSwap.Route(name, real);

        Assert.Equal(writes, given != real);
        // A zero address means the driver lacks the function. It has to stay zero, or a caller
        // would take the function for present.
        Assert.Equal(0, DeferredSwap.Route(name, 0));
        // The function pointer does not keep its delegate from being collected, so the delegate is
        // held until the last use of the address.
        GC.KeepAlive(fake);
    }

    [Fact]
    public void EachWriterHasARouteOfItsOwn()
    {
        Clear fake = _ => { };
        var real = Marshal.GetFunctionPointerForDelegate(fake);
        string[] writers =
        [
            "glClear", "glClearBufferfv", "glClearBufferiv", "glClearBufferuiv", "glClearBufferfi", "glDrawArrays", "glDrawElements",
            "glDrawRangeElements", "glDrawArraysInstanced", "glDrawElementsInstanced", "glDrawArraysInstancedBaseInstance",
            "glDrawElementsInstancedBaseVertexBaseInstance", "glDrawArraysIndirect", "glDrawElementsIndirect",
            "glMultiDrawArraysIndirect", "glMultiDrawElementsIndirect", "glBlitFramebuffer", "glInvalidateFramebuffer",
            "glInvalidateSubFramebuffer", "glDiscardFramebuffer",
        ];

        // The routes are only compared and not called, so one fake can serve twenty functions with
        // different signatures.
        var routes = writers.Select(name => DeferredSwap.Route(name, real)).ToList();

        // If two names shared a route, the call of one could end up in the driver function of the
        // other.
        Assert.Equal(writers.Length, routes.Distinct().Count());
        Assert.DoesNotContain(real, routes);
        GC.KeepAlive(fake);
    }

    [Fact]
    public void ARoutedCallReachesTheDriverWithItsArguments()
    {
        var calls = new List<string>();
        DrawRange drawRange = (mode, start, end, count, type, indices) => calls.Add($"range {mode} {start} {end} {count} {type} {indices}");
        Blit blit = (a, b, c, d, e, f, g, h, mask, filter) => calls.Add($"blit {a} {b} {c} {d} {e} {f} {g} {h} {mask} {filter}");
        // The depth is written as ten times its value in whole numbers, so 0.5 becomes 5 and no
        // decimal separator depends on the culture.
        ClearDepthStencil clear = (buffer, drawBuffer, depth, stencil) => calls.Add($"clear {buffer} {drawBuffer} {(int)(depth * 10)} {stencil}");

        // The arguments differ from one another, so a swapped or cut-off one changes the recorded
        // text. The expected lines are in decimal: 0x1403 is 5123.
        Marshal.GetDelegateForFunctionPointer<DrawRange>(DeferredSwap.Route("glDrawRangeElements", Marshal.GetFunctionPointerForDelegate(drawRange)))(
            4, 10, 2000, 6, 0x1403, 96);
        Marshal.GetDelegateForFunctionPointer<Blit>(DeferredSwap.Route("glBlitFramebuffer", Marshal.GetFunctionPointerForDelegate(blit)))(
            1, 2, 3, 4, 5, 6, 7, 8, 0x4000, 0x2600);
        Marshal.GetDelegateForFunctionPointer<ClearDepthStencil>(DeferredSwap.Route("glClearBufferfi", Marshal.GetFunctionPointerForDelegate(clear)))(
            0x84F9, 0, 0.5f, 7);

        Assert.Equal(["range 4 10 2000 6 5123 96", "blit 1 2 3 4 5 6 7 8 16384 9728", "clear 34041 0 5 7"], calls);
        // With no window open, passing the calls on must not leave a swap pending.
        Assert.False(DeferredSwap.IsWaiting);
        GC.KeepAlive((drawRange, blit, clear));
    }
}
