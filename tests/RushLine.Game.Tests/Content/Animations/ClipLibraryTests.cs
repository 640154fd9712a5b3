using RushLine.Content.Animations;
using RushLine.Engine.Animation;

namespace RushLine.Tests.Content.Animations;

/// <summary>The players' clips are of the one humanoid skeleton: every clip keys every one of its bones and nothing else.</summary>
public class ClipLibraryTests
{
    public static TheoryData<string> Clips => new()
    {
        "Idle", "Run", "RunWithBall", "Throw", "Catch", "AllyWait", "JumpForward", "GetUp", "Tackle", "Jump", "Hurdle", "JumpSpin",
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_keys_exactly_the_bones_of_the_humanoid_skeleton(string name)
    {
        var library = new ClipLibrary(scale: 1f);
        var clip = (AnimationClip)typeof(ClipLibrary).GetProperty(name)!.GetValue(library)!;
        var bones = Humanoid.Bones.Select(b => b.Bone).ToHashSet();

        Assert.Equal(bones, clip.Tracks.Select(t => t.Bone).ToHashSet());
    }
}
