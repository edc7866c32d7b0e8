namespace ClientServerLib;

/// <summary>The common base of the marks that declare a method a message handler.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public abstract class HandlerAttribute : Attribute
{
}
