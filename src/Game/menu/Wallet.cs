namespace Gleamfort.Menu;

/// <summary>The wallet's one rule: a price is paid only from a balance that holds it.</summary>
public static class Wallet
{
    public static bool CanPay(int balance, int price) => price <= 0 || balance >= price;
}
