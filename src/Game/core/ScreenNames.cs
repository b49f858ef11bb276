namespace Gleamfort.Core;

/// <summary>The game's screens by name, as every room loads them.</summary>
public static class ScreenNames
{
    public const string StartLoading = "StartLoading";
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string Training = "Training";
    public const string Test = "Test";
}
