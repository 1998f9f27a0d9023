namespace Pelloria.Platform.Storage;

/// <summary>Small values remembered between runs, by key: ints, floats and texts.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to storage now.</summary>
    void Flush();

    /// <summary>
    /// Called by the engine at the end of every frame with the real time since start. A store that
    /// holds changes back to spare the frame writes them here once they are due.
    /// </summary>
    void OnFrameEnd(float realtimeSinceStartup)
    {
    }
}
