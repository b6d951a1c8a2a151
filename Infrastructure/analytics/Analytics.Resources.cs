namespace Infrastructure;

public static partial class Analytics
{
    /// <summary>Currency flows; <c>item</c> says why the currency came or went.</summary>
    public static class Resources
    {
        public static void Earn(string item, string currency, int value) =>
            Call("EarnReource " + item, backend => backend.EarnReource(item, currency, value));

        public static void Spend(string item, string currency, int value) =>
            Call("SpendReource " + item, backend => backend.SpendReource(item, currency, value));
    }
}
