namespace Tarvex.Desktop.Tests;

public class ChurnTests
{
    [Theory]
    // what the drawing was frame by frame (a letter a value), and whether it churns after the last
    [InlineData("aaaaaaaa", false)]
    [InlineData("abbbbbbb", false)]   // one change now and then
    [InlineData("abbbcccc", false)]
    [InlineData("abcdefgh", true)]    // a new drawing every frame
    [InlineData("aab", false)]
    [InlineData("abc", true)]
    public void Only_a_drawing_that_changes_in_two_frames_running_churns(string frames, bool churning)
    {
        var churn = new Churn();
        for (int f = 0; f < frames.Length; f++) churn.Note(f, frames[f]);
        Assert.Equal(churning, churn.IsChurning(frames.Length - 1));
    }

    [Fact]
    public void A_churning_drawing_is_trusted_again_after_quiet_frames()
    {
        var churn = new Churn();
        for (int f = 0; f < 5; f++) churn.Note(f, (ulong)f);
        Assert.True(churn.IsChurning(5 + Churn.QuietFrames - 2));
        Assert.False(churn.IsChurning(5 + Churn.QuietFrames));
    }
}
