/*
 * Checks how StartupTimeline records phases: the first mark of a phase stands, and closing the
 * timeline ends recording.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Tests.Common;

public class StartupTimelineTests
{
    [Fact]
    public void A_phase_keeps_its_first_mark_in_order_and_nothing_is_marked_once_the_start_is_over()
    {
        // The timeline is static, so it is emptied before and after to keep marks from leaking
        // between tests.
        StartupTimeline.Reset();
        try
        {
            StartupTimeline.Mark("window");
            StartupTimeline.Mark("first frame");
            double window = StartupTimeline.At("window");
            StartupTimeline.Mark("window");
            Assert.Equal(window, StartupTimeline.At("window"));
            Assert.True(StartupTimeline.At("first frame") >= window && window > 0);
            Assert.True(StartupTimeline.Snapshot()[0].ResidentBytes > 0);

            StartupTimeline.Close();
            StartupTimeline.Mark("later");
            // A phase that was not recorded reads as -1, which no real mark can be mistaken for.
            Assert.Equal(-1, StartupTimeline.At("later"));
            Assert.Equal(new[] { "window", "first frame" }, StartupTimeline.Snapshot().Select(m => m.Phase));
        }
        finally
        {
            StartupTimeline.Reset();
        }
    }
}
