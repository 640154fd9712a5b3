using RushLine.Engine.Animation;

namespace RushLine.Content.Animations;

/// <summary>
/// The animator graphs of the character kinds, with the parameter names the game sets: "Run" and "Ally"
/// (bools), "RunWithBall", "Throw", "Catch", "GetUp", "JumpForward" and the jump triggers of the quick-time
/// event (triggers); the enemies' tackle is the trigger "Tackle".
/// </summary>
public static class AnimatorGraphs
{
    public const string Run = "Run", Ally = "Ally";
    public const string RunWithBall = "RunWithBall", Throw = "Throw", Catch = "Catch", GetUp = "GetUp", JumpForward = "JumpForward";
    public const string Tackle = "Tackle";

    /// <summary>The carrier's jumps over a tackler; the quick-time event picks one at random.</summary>
    public static readonly string[] JumpTriggers = ["Jump", "Hurdle", "JumpSpin"];

    /// <summary>The carrier and the team-mates (a team-mate is a carrier waiting for the ball).</summary>
    public static AnimatorGraph Player(ClipLibrary clips)
    {
        var g = new AnimatorGraph("Player");
        g.AddBool(Run).AddBool(Ally);
        foreach (var t in new[] { RunWithBall, Throw, Catch, GetUp, JumpForward }) g.AddTrigger(t);
        foreach (var t in JumpTriggers) g.AddTrigger(t);

        g.AddState("Idle", clips.Idle);
        // The carrier always has the ball while he runs.
        g.AddState("Run", clips.RunWithBall);
        g.AddState("AllyWait", clips.AllyWait);
        g.AddState("RunWithBall", clips.RunWithBall, 0.7f);
        g.AddState("Throw", clips.Throw);
        g.AddState("Catch", clips.Catch);
        g.AddState("GetUp", clips.GetUp);
        g.AddState("JumpForward", clips.JumpForward);
        g.AddState("Jump", clips.Jump);
        g.AddState("Hurdle", clips.Hurdle);
        g.AddState("JumpSpin", clips.JumpSpin);

        g.AddAnyStateTransition("Throw", 0.08f).WhenTrigger(Throw);
        g.AddAnyStateTransition("Catch", 0.1f).WhenTrigger(Catch);
        g.AddAnyStateTransition("GetUp", 0f).WhenTrigger(GetUp);
        g.AddAnyStateTransition("RunWithBall", 0.1f).WhenTrigger(RunWithBall);
        g.AddAnyStateTransition("JumpForward", 0.08f).WhenTrigger(JumpForward);
        foreach (var t in JumpTriggers) g.AddAnyStateTransition(t, 0.06f).WhenTrigger(t);

        g.AddTransition("Idle", "Run", 0.12f).WhenBool(Run);
        g.AddTransition("Idle", "AllyWait", 0.2f).WhenBool(Ally);
        g.AddTransition("AllyWait", "Run", 0.12f).WhenBool(Run);
        g.AddTransition("AllyWait", "Idle", 0.2f).WhenBool(Ally, false);
        g.AddTransition("Run", "Idle", 0.18f).WhenBool(Run, false);
        foreach (var once in new[] { "Throw", "Catch", "GetUp", "Jump", "Hurdle", "JumpSpin" })
        {
            g.AddTransition(once, "Run", 0.12f, exitTime: 1f).WhenBool(Run);
            g.AddTransition(once, "Idle", 0.2f, exitTime: 1f).WhenBool(Run, false);
        }
        return g;
    }

    /// <summary>The opponents: wait, chase, dive from behind, tackle in a quick-time event.</summary>
    public static AnimatorGraph Enemy(ClipLibrary clips, string name = "Enemy")
    {
        var g = new AnimatorGraph(name);
        g.AddBool(Run).AddTrigger(JumpForward).AddTrigger(Tackle);
        g.AddState("Idle", clips.Idle);
        g.AddState("Run", clips.Run);
        g.AddState("JumpForward", clips.JumpForward);
        g.AddState("Tackle", clips.Tackle);
        g.AddAnyStateTransition("JumpForward", 0.06f).WhenTrigger(JumpForward);
        g.AddAnyStateTransition("Tackle", 0.08f).WhenTrigger(Tackle);
        g.AddTransition("Idle", "Run", 0.12f).WhenBool(Run);
        g.AddTransition("Run", "Idle", 0.18f).WhenBool(Run, false);
        return g;
    }
}
