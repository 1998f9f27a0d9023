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
    private static int _demoted;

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
        Interlocked.Increment(ref _demoted);
        try
        {
            return step();
        }
        finally
        {
            Interlocked.Decrement(ref _demoted);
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
            case TraceLogLevel.Warning when Volatile.Read(ref _demoted) == 0:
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
