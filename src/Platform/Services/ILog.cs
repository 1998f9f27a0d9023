namespace Pelloria.Platform.Services;

/// <summary>The game's plain log: three levels, one line per message.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
