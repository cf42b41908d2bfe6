/*
 * Pins which listeners a dispatch reaches when the list changes while it runs.
 */
using MoxGame.Message;

namespace MoxGame.Tests;

public class MessageTests
{
    private const EventMsgID Id = EventMsgID.EVENT_GAME_ADDPROGRESS;

    [Fact]
    public void A_dispatch_calls_once_and_in_order_those_who_listened_when_it_began()
    {
        var bus = new MessageSystem();
        var calls = "";
        bus.AddListener(Id, A);
        bus.AddListener(Id, B);
        bus.AddListener(Id, A);
        // The key's type counts as well as its number, so the bare int reaches nobody.
        bus.DispatchMsg((int)Id, "another kind of key");
        bus.DispatchMsg(Id, "1");
        bus.AddListener(Id, B);
        bus.DispatchMsg(Id, "2");
        bus.DispatchMsg(Id, "3");
        // A removes B during dispatch 1, yet B1 still follows. B is added again for dispatch 2,
        // removed once more, and so missing from 3.
        Assert.Equal("A1 B1 A2 B2 A3 ", calls);

        void A(object?[] args)
        {
            calls += $"A{args[0]} ";
            bus.RemoveListener(Id, B);
        }

        void B(object?[] args) => calls += $"B{args[0]} ";
    }
}
