/*
 * Puts a wrapper between the drawing library and each OpenGL function listed in the table. Route
 * stores the driver's address in a static field and hands out the wrapper; Hold notes a window
 * whose picture is finished; the next wrapper to be called swaps that window through ShowWaiting
 * and then forwards its arguments. The state is static and has no lock, so it serves one waiting
 * picture for the process, and these calls belong on the thread that owns the OpenGL context.
 * Routing has to happen while the library looks up its functions, before it draws.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>
/// Shows a finished picture only once the next one starts to reach a frame buffer. Software OpenGL rasterises a picture on
/// its own threads from the moment it is handed over, and the swap waits for that raster before it copies the picture out;
/// swapping late lets the next frame's logic and recording run beside the raster instead of after it. The drawing library
/// writes frame buffers through the calls routed here alone, so the first of them swaps first, and nothing of a new picture
/// can reach the buffer of the one that waits to be shown. The cost is one frame between a change and the sight of it.
/// </summary>
internal static unsafe class DeferredSwap
{
    /// <summary>The endings that the drawing library may ask for when a call comes from an extension.</summary>
    private static readonly string[] Vendors = ["ARB", "EXT", "NV", "APPLE", "ANGLE"];

    /// <summary>
    /// Keys carry no vendor ending. Each entry pairs the wrapper's native address with an action
    /// that stores the driver's address. A further function needs an entry, a field and a wrapper,
    /// and the signature must agree in the table, the wrapper and the cast that forwards the call:
    /// the casts go through plain addresses, so the compiler cannot notice a field mixed up with
    /// another.
    /// </summary>
    private static readonly Dictionary<string, (nint Routed, Action<nint> Keep)> Writers = new(StringComparer.Ordinal)
    {
        ["glClear"] = ((nint)(delegate* unmanaged<uint, void>)&Clear, real => clear = real),
        ["glClearBufferfv"] = ((nint)(delegate* unmanaged<uint, int, nint, void>)&ClearBufferfv, real => clearBufferfv = real),
        ["glClearBufferiv"] = ((nint)(delegate* unmanaged<uint, int, nint, void>)&ClearBufferiv, real => clearBufferiv = real),
        ["glClearBufferuiv"] = ((nint)(delegate* unmanaged<uint, int, nint, void>)&ClearBufferuiv, real => clearBufferuiv = real),
        ["glClearBufferfi"] = ((nint)(delegate* unmanaged<uint, int, float, int, void>)&ClearBufferfi, real => clearBufferfi = real),
        ["glDrawArrays"] = ((nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays, real => drawArrays = real),
        ["glDrawElements"] = ((nint)(delegate* unmanaged<uint, int, uint, nint, void>)&DrawElements, real => drawElements = real),
        ["glDrawRangeElements"] =
            ((nint)(delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)&DrawRangeElements, real => drawRangeElements = real),
        ["glDrawArraysInstanced"] =
            ((nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced, real => drawArraysInstanced = real),
        ["glDrawElementsInstanced"] =
            ((nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&DrawElementsInstanced, real => drawElementsInstanced = real),
        ["glDrawArraysInstancedBaseInstance"] =
            ((nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance, real => drawArraysInstancedBase = real),
        ["glDrawElementsInstancedBaseVertexBaseInstance"] =
            ((nint)(delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)&DrawElementsInstancedBase, real => drawElementsInstancedBase = real),
        ["glDrawArraysIndirect"] = ((nint)(delegate* unmanaged<uint, nint, void>)&DrawArraysIndirect, real => drawArraysIndirect = real),
        ["glDrawElementsIndirect"] =
            ((nint)(delegate* unmanaged<uint, uint, nint, void>)&DrawElementsIndirect, real => drawElementsIndirect = real),
        ["glMultiDrawArraysIndirect"] =
            ((nint)(delegate* unmanaged<uint, nint, int, int, void>)&MultiDrawArraysIndirect, real => multiDrawArraysIndirect = real),
        ["glMultiDrawElementsIndirect"] =
            ((nint)(delegate* unmanaged<uint, uint, nint, int, int, void>)&MultiDrawElementsIndirect, real => multiDrawElementsIndirect = real),
        ["glBlitFramebuffer"] =
            ((nint)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer, real => blitFramebuffer = real),
        ["glInvalidateFramebuffer"] =
            ((nint)(delegate* unmanaged<uint, int, nint, void>)&InvalidateFramebuffer, real => invalidateFramebuffer = real),
        ["glInvalidateSubFramebuffer"] =
            ((nint)(delegate* unmanaged<uint, int, nint, int, int, int, int, void>)&InvalidateSubFramebuffer, real => invalidateSubFramebuffer = real),
        ["glDiscardFramebuffer"] =
            ((nint)(delegate* unmanaged<uint, int, nint, void>)&DiscardFramebuffer, real => discardFramebuffer = real),
    };

    /// <summary>
    /// Null means that nothing waits. The window is borrowed, not owned, so it must be dropped here
    /// before it is destroyed.
    /// </summary>
    private static SDL_Window* waiting;
    /// <summary>
    /// The driver's addresses, zero until Route is asked for the function. The library gets a
    /// wrapper only from Route, which fills the field first. Names that differ only in their vendor
    /// ending share a field, and the latest lookup sets it.
    /// </summary>
    private static nint clear, clearBufferfv, clearBufferiv, clearBufferuiv, clearBufferfi;
    private static nint drawArrays, drawElements, drawRangeElements, drawArraysInstanced, drawElementsInstanced;
    private static nint drawArraysInstancedBase, drawElementsInstancedBase, drawArraysIndirect, drawElementsIndirect;
    private static nint multiDrawArraysIndirect, multiDrawElementsIndirect, blitFramebuffer;
    private static nint invalidateFramebuffer, invalidateSubFramebuffer, discardFramebuffer;

    /// <summary>Whether a picture has been handed over and not yet shown.</summary>
    public static bool IsWaiting => waiting is not null;

    /// <summary>What the drawing library is given for a function of OpenGL: a call that writes a frame buffer comes here first.</summary>
    public static nint Route(string name, nint real)
    {
        // Zero means that the driver lacks the function. It is passed on as it is, because a
        // wrapper in its place would make the function look present and then jump to address zero.
        // Functions outside the table also keep their own address and cost nothing extra.
        if (real == 0 || !Writers.TryGetValue(WithoutVendor(name), out var writer))
        {
            return real;
        }

        // For glDrawArraysInstancedEXT the ending is cut, the driver's address goes into
        // drawArraysInstanced, and the library receives the address of DrawArraysInstanced.
        writer.Keep(real);
        return writer.Routed;
    }

    /// <summary>Marks the window's picture as finished, to be shown before the next write to a frame buffer.</summary>
    public static void Hold(SDL_Window* window) => waiting = window;

    /// <summary>Shows the finished picture, if one waits.</summary>
    public static void ShowWaiting()
    {
        // Each wrapper passes through here on each call, so the usual case is a single null check;
        // only the first call after Hold swaps.
        if (waiting is not null)
        {
            var window = waiting;
            // Emptied before the swap, so that a routed call made during the swap would find
            // nothing waiting and not swap again.
            waiting = null;
            SDL_GL_SwapWindow(window);
        }
    }

    /// <summary>Forgets a waiting picture, as when its window goes.</summary>
    public static void Drop(SDL_Window* window)
    {
        // Another window's waiting picture is left alone.
        if (waiting == window)
        {
            waiting = null;
        }
    }

    private static string WithoutVendor(string name)
    {
        // No ending in the list is the tail of another, so their order does not matter and at most
        // one is cut.
        foreach (var vendor in Vendors)
        {
            if (name.EndsWith(vendor, StringComparison.Ordinal))
            {
                // glDiscardFramebufferEXT becomes glDiscardFramebuffer, the key in the table.
                return name[..^vendor.Length];
            }
        }

        return name;
    }

    /// <summary>
    /// The pattern for the wrappers below: native code enters here directly, so the parameters are
    /// plain values and no exception may escape into the caller.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Clear(uint mask)
    {
        // The swap has to come before the forwarded call; the other way round, the clear would
        // wipe the picture that still waits. Which frame buffer is bound is not checked, so work
        // on an off-screen one also triggers the swap.
        ShowWaiting();
        ((delegate* unmanaged<uint, void>)clear)(mask);
    }

    /// <summary>
    /// The value is an address in the caller's memory, passed on unread.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ClearBufferfv(uint buffer, int drawBuffer, nint value)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, nint, void>)clearBufferfv)(buffer, drawBuffer, value);
    }

    /// <summary>
    /// Has the same signature as the float and unsigned variants, so only the field's name tells
    /// them apart.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ClearBufferiv(uint buffer, int drawBuffer, nint value)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, nint, void>)clearBufferiv)(buffer, drawBuffer, value);
    }

    [UnmanagedCallersOnly]
    private static void ClearBufferuiv(uint buffer, int drawBuffer, nint value)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, nint, void>)clearBufferuiv)(buffer, drawBuffer, value);
    }

    /// <summary>
    /// Depth and stencil come by value here. The depth must stay a float in the signature, since
    /// many platforms pass floats in other registers than integers.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ClearBufferfi(uint buffer, int drawBuffer, float depth, int stencil)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, float, int, void>)clearBufferfi)(buffer, drawBuffer, depth, stencil);
    }

    /// <summary>
    /// Draw calls are routed as well as clears because a picture need not begin with a clear. A
    /// count of zero still swaps.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, int, void>)drawArrays)(mode, first, count);
    }

    /// <summary>
    /// The indices may be an offset into the bound element buffer instead of an address, so the
    /// value must not be read here.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, nint indices)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, uint, nint, void>)drawElements)(mode, count, type, indices);
    }

    /// <summary>
    /// The count comes fourth here, after the range of vertex numbers, not second as in
    /// DrawElements.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)drawRangeElements)(mode, start, end, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, int, int, void>)drawArraysInstanced)(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, uint, nint, int, void>)drawElementsInstanced)(mode, count, type, indices, instances);
    }

    /// <summary>
    /// Its address is kept in drawArraysInstancedBase, a shorter name than the function's.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, int, int, uint, void>)drawArraysInstancedBase)(mode, first, count, instances, baseInstance);
    }

    /// <summary>
    /// Stands for glDrawElementsInstancedBaseVertexBaseInstance. The base vertex is signed and may
    /// be negative; the base instance is not.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBase(uint mode, int count, uint type, nint indices, int instances, int baseVertex, uint baseInstance)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)drawElementsInstancedBase)(
            mode, count, type, indices, instances, baseVertex, baseInstance);
    }

    /// <summary>
    /// The counts lie in the memory that the last argument refers to, so the wrapper cannot tell
    /// whether anything will be drawn and swaps regardless.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArraysIndirect(uint mode, nint indirect)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, nint, void>)drawArraysIndirect)(mode, indirect);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsIndirect(uint mode, uint type, nint indirect)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, uint, nint, void>)drawElementsIndirect)(mode, type, indirect);
    }

    /// <summary>
    /// One call covers many draws, but at most one swap precedes them all.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void MultiDrawArraysIndirect(uint mode, nint indirect, int count, int stride)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, nint, int, int, void>)multiDrawArraysIndirect)(mode, indirect, count, stride);
    }

    [UnmanagedCallersOnly]
    private static void MultiDrawElementsIndirect(uint mode, uint type, nint indirect, int count, int stride)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, uint, nint, int, int, void>)multiDrawElementsIndirect)(mode, type, indirect, count, stride);
    }

    /// <summary>
    /// A blit writes the bound draw buffer without any draw call, so a picture that arrives only by
    /// copying would otherwise slip past the swap.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter)
    {
        ShowWaiting();
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blitFramebuffer)(
            srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, mask, filter);
    }

    /// <summary>
    /// Invalidating writes no pixels but lets the driver throw the contents away, which could lose
    /// the waiting picture if it came before the swap.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void InvalidateFramebuffer(uint target, int count, nint attachments)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, nint, void>)invalidateFramebuffer)(target, count, attachments);
    }

    /// <summary>
    /// The same holds when only a rectangle is given up, as it may lie within the waiting picture.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void InvalidateSubFramebuffer(uint target, int count, nint attachments, int x, int y, int width, int height)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, nint, int, int, int, int, void>)invalidateSubFramebuffer)(target, count, attachments, x, y, width, height);
    }

    /// <summary>
    /// The OpenGL ES extension's counterpart of InvalidateFramebuffer, with the same parameters but
    /// a field of its own, as a driver may offer both.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DiscardFramebuffer(uint target, int count, nint attachments)
    {
        ShowWaiting();
        ((delegate* unmanaged<uint, int, nint, void>)discardFramebuffer)(target, count, attachments);
    }
}
