using Glimmock.Game.Run;

namespace Glimmock.Game.Tests.Runs;

public class SteppedTravelTests
{
    /// <summary>
    /// Whatever the frames' lengths, the travel never passes its distance, ends on it, and takes as many frames as
    /// the distance needs at its speed (the last one shorter), a frame of no time moving nothing.
    /// </summary>
    [Theory]
    // distance, speed, frame length, frames that move
    [InlineData(320f, 1500f, 0.02f, 11)]
    [InlineData(170f, 1500f, 1f / 60, 7)]
    [InlineData(150f, 500f, 1f / 144, 44)]
    [InlineData(320f, 1500f, 0.25f, 1)]
    [InlineData(320f, 1500f, 0.2f, 2)]
    [InlineData(0f, 1500f, 0.02f, 0)]
    public void The_travel_lands_on_its_distance_however_long_the_frames(float distance, float speed, float frame, int moving)
    {
        var travel = new SteppedTravel(distance, speed);
        var travelled = 0f;
        var frames = 0;
        while (!travel.Done && frames < 10_000)
        {
            Assert.Equal(0f, travel.Step(0));
            var move = travel.Step(frame);
            Assert.InRange(move, 0f, speed * frame);
            travelled += move;
            frames++;
            Assert.True(travelled <= distance + 1e-3f, $"frame {frames}: {travelled} of {distance}");
        }

        Assert.Equal(moving, frames);
        Assert.Equal(distance, travelled, 1e-3f);
        Assert.Equal(0f, travel.Step(frame));
    }
}
