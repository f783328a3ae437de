/*
 * Wires each game's external adapter into a scripted session, so that the real driver plays while
 * the test follows along. Session.PlayDeal calls the adapter's Iterate, the adapter calls back
 * through these overrides, and the session then repeats the recorded move on its true deal. What
 * is recorded lives in the session; these classes add only a reference to it. The session builds
 * its adapter inside its own constructor, before names and channel are set, so an adapter must not
 * call back while it is being constructed.
 */
using ismcts;
using ismcts_external.Games;
using ismcts_games.BlackLady;
using ismcts_games.CallAceWhist;
using ismcts_games.NuukRummy;
using ismcts_games.OhHell;
using ismcts_games.Skat;
using ismcts_games.TexasHoldEm;

namespace External.Tests;

// The adapters as a scripted table drives them: each starts from the session's true deal and
// tells it every layout drawn and every move logged. They derive from a different adapter each,
// so the same four overrides stand in each, one session call apiece.

internal sealed class SkatRecording(Session<Skat> session) : SkatExternal
{
    /// <summary>
    /// The base call runs first, as the argument, so the driver still asks its opening questions
    /// and can fail on a bad answer. Its result is then dropped for a fresh clone of Start.
    /// </summary>
    protected override Skat NewState() => session.AsDealt(base.NewState());

    /// <summary>
    /// Sampled runs before the base draws, so a step past the session's limit throws instead of
    /// drawing once more.
    /// </summary>
    protected override void DoSampleShared(int[] perspectives) => base.DoSampleShared(session.Sampled(perspectives));

    /// <summary>
    /// Logged returns null, so only its side effect counts: it stores the move together with the
    /// seat that is to move at that moment.
    /// </summary>
    public override string? PrivateMoveNameOverride(Move move) => session.Logged(move);

    public override string? PublicMoveNameOverride(Move move) => session.Logged(move);
}

internal sealed class OhHellRecording(Session<OhHell> session) : OhHellExternal
{
    protected override OhHell NewState() => session.AsDealt(base.NewState());

    protected override void DoSampleShared(int[] perspectives) => base.DoSampleShared(session.Sampled(perspectives));

    public override string? PrivateMoveNameOverride(Move move) => session.Logged(move);

    public override string? PublicMoveNameOverride(Move move) => session.Logged(move);
}

internal sealed class BlackLadyRecording(Session<BlackLady> session) : BlackLadyExternal
{
    protected override BlackLady NewState() => session.AsDealt(base.NewState());

    protected override void DoSampleShared(int[] perspectives) => base.DoSampleShared(session.Sampled(perspectives));

    public override string? PrivateMoveNameOverride(Move move) => session.Logged(move);

    public override string? PublicMoveNameOverride(Move move) => session.Logged(move);
}

internal sealed class CallAceWhistRecording(Session<CallAceWhist> session) : CallAceWhistExternal
{
    protected override CallAceWhist NewState() => session.AsDealt(base.NewState());

    protected override void DoSampleShared(int[] perspectives) => base.DoSampleShared(session.Sampled(perspectives));

    public override string? PrivateMoveNameOverride(Move move) => session.Logged(move);

    public override string? PublicMoveNameOverride(Move move) => session.Logged(move);
}

internal sealed class TexasHoldEmRecording(Session<TexasHoldEm> session) : TexasHoldEmExternal
{
    protected override TexasHoldEm NewState() => session.AsDealt(base.NewState());

    protected override void DoSampleShared(int[] perspectives) => base.DoSampleShared(session.Sampled(perspectives));

    public override string? PrivateMoveNameOverride(Move move) => session.Logged(move);

    public override string? PublicMoveNameOverride(Move move) => session.Logged(move);
}

/// <summary>The rummy adapter names some moves itself, and its names stand.</summary>
internal class NuukRummyRecording(Session<NuukRummy> session) : NuukRummyExternal
{
    protected override NuukRummy NewState() => session.AsDealt(base.NewState());

    protected override void DoSampleShared(int[] perspectives) => base.DoSampleShared(session.Sampled(perspectives));

    /// <summary>
    /// Logged stands on the left because it must run for every move: with the base first, a name
    /// found there would skip the recording, and the true deal would miss that move.
    /// </summary>
    public override string? PrivateMoveNameOverride(Move move) => session.Logged(move) ?? base.PrivateMoveNameOverride(move);

    public override string? PublicMoveNameOverride(Move move) => session.Logged(move) ?? base.PublicMoveNameOverride(move);
}
