namespace Gleamfort.Engine.Services;

/// <summary>
/// Key-value store of small settings. Absent ints read 0, absent floats 0, absent texts "".
/// A change never throws: when the platform refuses to keep it, the value holds for this run and
/// <see cref="WriteRefused"/> is raised.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    event Action<Exception>? WriteRefused;
}
