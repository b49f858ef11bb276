using System.Text.Json.Nodes;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>The hex-encoded save files (the profile and the hero files), read and written as <see cref="SaveFile"/>s.</summary>
public static class EncodedSaveFile
{
    public const string DamagedSuffix = DamagedCopies.Suffix;

    /// <summary>The stored object, or null when the file is missing or damaged (then kept aside and logged).</summary>
    public static JsonObject? Read(string path) => SaveFile.Read(path, encoded: true)?.Data;

    /// <summary>Writes the whole file at once in its stored form; false when the storage refused it.</summary>
    public static bool Write(string path, JsonObject data) => SaveFile.New(path, encoded: true, data).Write();
}
