namespace ClientServerLib.JsonModule;

/// <summary>Keeps a member, and its overrides, out of JSON in both directions.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class CSJsonIgnoreAttribute : Attribute;
