using FrontlineDelta.Engine.Messaging;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Tests.Messaging;

public sealed class MessagePreparationTests
{
    // Guards the first stray shot of a fight: asking whether a kind of object takes a message looks the kind up
    // once, which allocates; prepared while the level loads, the first ask during play allocates nothing.
    [Fact]
    public void A_prepared_scene_answers_its_first_message_question_without_allocating()
    {
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("Prepared").AddComponent<PreparedWall>();
            scene.CreateObject("Also Prepared").AddComponent<PreparedDoor>();
            scene.CreateObject("Unprepared").AddComponent<UnpreparedWall>();
        });
        test.Start();
        var prepared = test.Scene.Find("Prepared")!;
        var unprepared = test.Scene.Find("Unprepared")!;
        MessageDispatcher.Prepare(test.Scene, nameof(PreparedWall.Knock));
        // The question asked once of another prepared kind, so the measured one runs warm code.
        Assert.True(MessageDispatcher.HasReceiver(test.Scene.Find("Also Prepared")!, nameof(PreparedWall.Knock)));

        var answer = false;
        var allocated = AllocationMeter.BytesOfOneCall(() => answer = MessageDispatcher.HasReceiver(prepared, nameof(PreparedWall.Knock)));

        Assert.True(answer);
        Assert.Equal(0, allocated);
        // The kind left out of the preparation still has to be looked up, which is what preparing saves.
        Assert.True(AllocationMeter.BytesOfOneCall(() => Assert.False(MessageDispatcher.HasReceiver(unprepared, "Shake"))) > 0);
    }

    // Kinds used by this test only, so the process-wide lookup cannot have been filled by another test.
    private sealed class PreparedWall : Component
    {
        public void Knock()
        {
        }
    }

    private sealed class PreparedDoor : Component
    {
        public void Knock()
        {
        }
    }

    private sealed class UnpreparedWall : Component
    {
    }
}
