using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pelloria.Platform.Services;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Sends raylib's own messages into the game's log (console and "pelloria.log") instead of letting
/// raylib print them to the terminal beside it, so every warning is in one place and in one form.
/// </summary>
internal static unsafe class RaylibLog
{
    private static ILog? _log;

    // Per thread: raylib calls back on the thread that called it, and the window may be opening on
    // another thread meanwhile, whose warnings stay warnings.
    [ThreadStatic]
    private static int t_demoted;

    public static void Route(ILog log)
    {
        _log = log;
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Runs <paramref name="step"/> with raylib's warnings written as info lines: for steps whose
    /// failure the game reports itself in plainer words (no sound device), so the player reads it once.
    /// </summary>
    public static T Demoted<T>(Func<T> step)
    {
        t_demoted++;
        try
        {
            return step();
        }
        finally
        {
            t_demoted--;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (_log is not { } log)
            return;
        string message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning when t_demoted == 0:
                log.Warning(message);
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                log.Error(message);
                break;
            default:
                log.Info(message);
                break;
        }
    }
}
