/*
 * Checks the reply envelope's JSON in both directions, so that key names, key order and the value
 * of absent keys stay as the other end expects them.
 */
namespace ClientServerLib.Tests;

public class MessageItemTests
{
    [Fact]
    public void A_reply_with_a_payload_is_read_into_its_envelope()
    {
        var reply = JsonHelper.DecodeJosn<MessageItem<Payload>>("""{"SC":1,"A":{"Name":"n"}}""")!;

        Assert.Equal((NetMsgState.Success, 0, null), (reply.SC, reply.EC, reply.EM));
        Assert.Equal("n", reply.A.Name);
        // With no state in the text, the reply must read as Fail and not pass for a success.
        Assert.Equal(NetMsgState.Fail, JsonHelper.DecodeJosn<MessageItem>("{}")!.SC);
    }

    [Fact]
    public void An_envelope_is_written_with_its_keys()
    {
        Assert.Equal("""{"SC":0,"EC":7,"EM":"m"}""", MessageItem.CreateError(0, 7, "m").ToJson());
        Assert.Equal(
            """{"SC":1,"EC":0,"EM":null,"A":1,"B":"b","C":3,"D":4,"E":5}""",
            MessageItem.Create(1, 1, "b", 3, 4, 5).ToJson());
    }

    private sealed class Payload
    {
        public string? Name = null;
    }
}
