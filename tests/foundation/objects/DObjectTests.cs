/*
 * Checks that disposing a DObject reaches the derived override, and that MethodInfoAction calls a
 * reflected method alike through a delegate and through reflection. The nested Resource and
 * Receiver record what reaches them, and the tests compare those records.
 */
using System.Reflection;

namespace ClientServerLib.Tests;

public class DObjectTests
{
    [Fact]
    public void Dispose_tells_the_derived_class_it_was_called()
    {
        var resource = new Resource();

        resource.Dispose();

        Assert.True(resource.IsDispose);
        // A single true shows that the override ran once, with the flag for an explicit call.
        Assert.Equal([true], resource.Calls);
    }

    [Fact]
    public void A_message_handler_is_called_with_its_key_and_message()
    {
        var receiver = new Receiver();
        var method = typeof(Receiver).GetMethod(nameof(Receiver.On))!;

        new MethodInfoAction(method, receiver, useDelegate: true).Invoke(3, "x");
        new MethodInfoAction(method, receiver, useDelegate: false).Invoke(4, "y");
        // An array is spread over the parameters, so 5 becomes the key and "z" the message.
        new MethodInfoAction(method, receiver, useDelegate: true).Invoke([5, "z"]);
        // A static method has no receiver, hence null.
        new MethodInfoAction(typeof(Receiver).GetMethod(nameof(Receiver.Static))!, null, true).Invoke(6, "w");
        new MethodInfoAction(typeof(Receiver).GetMethod(nameof(Receiver.One))!, receiver, true).Invoke(["v"]);

        Assert.Equal(["3x", "4y", "5z", "static 6w", "one v"], Receiver.Seen);
        // Without a delegate the argument count is checked at the call, so construction succeeds
        // and Invoke throws.
        var wrong = new MethodInfoAction(method, receiver, useDelegate: false);
        Assert.Throws<TargetParameterCountException>(() => wrong.Invoke([1]));
    }

    private sealed class Resource : DObject
    {
        public List<bool> Calls { get; } = [];

        protected override void Dispose(bool dispoing)
        {
            Calls.Add(dispoing);
            base.Dispose(dispoing);
        }
    }

    private sealed class Receiver
    {
        /// <summary>
        /// Static, so that the static handler can write to the same list; another test using it
        /// would find these entries too.
        /// </summary>
        public static List<string> Seen { get; } = [];

        public static void Static(int key, string message) => Seen.Add($"static {key}{message}");

        public void On(int key, string message) => Seen.Add($"{key}{message}");

        public void One(string message) => Seen.Add($"one {message}");
    }
}
