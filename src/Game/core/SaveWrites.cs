using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// Where the game's writes meet a storage that refuses them (full, switched off): the refusal is
/// logged and the player told by the save notice; the game goes on with what it holds.
/// </summary>
public static class SaveWrites
{
    /// <summary>Writes a save file whole; false when the storage refused it.</summary>
    public static bool TryWrite(string path, string text)
    {
        try
        {
            Game.Files.WriteAllText(path, text);
            return true;
        }
        // Two handlers, not one with a filter: the client compiled ahead of time reads the arguments of
        // a filtered handler as null (the log said "Could not save :").
        catch (IOException e) { return Refused(path, e); }
        catch (UnauthorizedAccessException e) { return Refused(path, e); }
    }

    static bool Refused(string path, Exception e)
    {
        Game.Log($"Could not save {path}: {e.Message}");
        SaveNotice.Show();
        return false;
    }

    /// <summary>Shows the notice for the preferences of this world too; their store logs what it refused.</summary>
    public static void Watch(World world)
    {
        world.Services.Preferences.WriteRefused -= PreferencesRefused;
        world.Services.Preferences.WriteRefused += PreferencesRefused;
    }

    static void PreferencesRefused(Exception e) => SaveNotice.Show();
}
