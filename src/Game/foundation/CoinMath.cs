/// <summary>Coin sums held at the int range: a balance near the top never wraps to a debt.</summary>
public static class CoinMath
{
    public static int Add(int balance, int addition) => (int)Math.Clamp((long)balance + addition, int.MinValue, int.MaxValue);
}
