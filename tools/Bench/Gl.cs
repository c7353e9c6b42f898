using System.Runtime.InteropServices;
using SDL;

namespace Pomelu.Tools;

/// <summary>What it takes to time the frames of the open window.</summary>
internal static class Gl
{
    private static Procedure? _finish;

    private delegate void Procedure();

    /// <summary>Waits until the driver has really drawn all that it was given.</summary>
    public static void Finish() =>
        (_finish ??= Marshal.GetDelegateForFunctionPointer<Procedure>(SDL3.SDL_GL_GetProcAddress("glFinish")))();

    public static void DropVsync() => SDL3.SDL_GL_SetSwapInterval(0);
}
