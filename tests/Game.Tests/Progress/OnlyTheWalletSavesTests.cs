using System.Reflection;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Tests.Progress;

/// <summary>
/// The profile is changed and saved by the wallet alone: nothing in the game saves it by hand (the hub's
/// save, the wallet's, the profile's own), nor changes it past the wallet, so no change can miss its save.
/// The hub's save stays as its name, a forward to the wallet's.
/// </summary>
public class OnlyTheWalletSavesTests
{
    static readonly string[] Changes = [nameof(Profile.Add), nameof(Profile.Pay), nameof(Profile.Exchange), nameof(Profile.Set),
        nameof(Profile.SetStars), nameof(Profile.AddStars), nameof(Profile.SetName), nameof(Profile.Save)];

    /// <summary>Why a use of a member is a save or a change by hand; null when it is none.</summary>
    static string? ByHand(MethodBase user, MemberInfo used)
    {
        var owner = Outermost(user.DeclaringType!);
        if (owner == typeof(Wallet) || owner == typeof(Profile)) return null;
        if (used.DeclaringType == typeof(Profile) && Changes.Contains(used.Name)) return "changes or saves the profile past the wallet";
        if (used.DeclaringType == typeof(MenuManager) && used.Name == nameof(MenuManager.UpdateData)) return "saves by hand";
        if (used.DeclaringType == typeof(Wallet) && used.Name == nameof(Wallet.Save)
            && !(owner == typeof(MenuManager) && user.Name == nameof(MenuManager.UpdateData))) return "saves by hand";
        return null;
    }

    /// <summary>The type a compiler-made closure or iterator belongs to.</summary>
    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    [Fact]
    public void No_code_of_the_game_saves_or_changes_the_profile_past_the_wallet()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(Wallet).Assembly.GetTypes())
            foreach (var (method, used) in TypeReferences.Uses(type))
                if (ByHand(method, used) is { } why)
                    found.Add($"{Outermost(type).Name}.{method.Name} {why}: {used.DeclaringType!.Name}.{used.Name}");
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
