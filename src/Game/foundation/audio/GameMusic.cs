/*
 * Composes the score as samples, placing notes by MIDI number. A loop wraps its buffer in a
 * SynthLoop at its tempo, writes notes by beat to separate buses, filters or echoes them, mixes
 * them down, places the drums and ends with FinishLoop. Effects must precede a bus's mix-down,
 * because afterwards it can't be treated apart from the rest. The two stings skip SynthLoop: they
 * mix at times in seconds and end with FinishOneShot. Riser supplies the climbing noise for both
 * Action and MissionStart.
 */
namespace Zarnik.Game;

/// <summary>
/// The music, composed in code: a calm menu loop, three action loops for missions, and two short stings. Each loop
/// is a whole number of bars whose note tails wrap into its start, so it repeats without a seam.
/// </summary>
public static class GameMusic
{
    /// <summary>
    /// A loop's tempo and bar count give its length, with four beats to a bar: 8 bars at 124 are 32
    /// beats, or about 15.5 s. The buffer has to match, or the wrapped tails and the repeat fall
    /// off the beat.
    /// </summary>
    public const float MenuBpm = 124f;
    public const int MenuBars = 8;
    public const float ChaseBpm = 160f;
    public const int ChaseBars = 8;
    public const float ActionBpm = 140f;
    public const int ActionBars = 8;
    public const float TensionBpm = 100f;
    public const float CutsceneBpm = 72f;
    public const int CutsceneBars = 4;
    public const int TensionBars = 6;

    /// <summary>
    /// With no sustain the note dies even while it is held.
    /// </summary>
    private static readonly Envelope Pluck = new(0.004f, 0.3f, 0f, 0.05f, true);
    private static readonly Envelope BassEnvelope = new(0.004f, 0.12f, 0.65f, 0.06f);
    /// <summary>
    /// The 0.6 s release carries a chord past its bar: in the menu it holds for 1.84 s of a 1.94 s
    /// bar, so it blends into the next one.
    /// </summary>
    private static readonly Envelope PadEnvelope = new(0.3f, 0.8f, 0.75f, 0.6f);
    private static readonly Envelope Stab = new(0.004f, 0.22f, 0.15f, 0.08f, true);
    /// <summary>
    /// With no decay the level goes straight from the attack to full and stays there until release.
    /// </summary>
    private static readonly Envelope Held = new(0.05f, 0f, 1f, 0.15f);

    /// <summary>Calm synth-pop: soft pad chords, a plucked arpeggio with echoes, a round bass, light drums.</summary>
    public static void Menu(float[] buffer, SynthRandom random)
    {
        var loop = new SynthLoop(buffer, MenuBpm);
        // One row for each bar, paired by index with the bass note in roots. The rows are
        // inversions kept between 57 and 71, so the pad moves in small steps. The arpeggio indexes
        // four notes, so a row can't be shorter.
        int[][] chords =
        [
            [60, 64, 67, 71], [59, 62, 64, 67], [57, 60, 64, 67], [57, 60, 64, 65],
            [60, 64, 67, 71], [59, 62, 64, 67], [57, 60, 62, 65], [59, 62, 65, 67],
        ];
        int[] roots = [36, 40, 45, 41, 36, 40, 38, 43];

        var pad = loop.Bus();
        var bass = loop.Bus();
        var arp = loop.Bus();
        for (var bar = 0; bar < MenuBars; bar++)
        {
            var b0 = bar * 4f;
            foreach (var n in chords[bar]) loop.Note(pad, b0, 3.8f, n, Waveform.Saw, PadEnvelope, 0.11f, 2, 9f);
            // Start beat, length in beats and semitones above the root; the 12 is an octave jump
            // that leads back to the root.
            foreach (var (beat, beats, up) in new[] { (0f, 1f, 0), (1.5f, 0.5f, 0), (2f, 1f, 0), (3f, 0.5f, 12), (3.5f, 0.5f, 0) })
                loop.Note(bass, b0 + beat, beats * 0.9f, roots[bar] + up, Waveform.Saw, BassEnvelope, 0.32f);
            // Positions within the chord, not pitches, so the same up-and-down figure follows
            // whatever chord the bar has.
            int[] order = [0, 1, 2, 3, 2, 1, 3, 2];
            for (var k = 0; k < 8; k++)
            {
                var note = chords[bar][order[k]] + 12;
                loop.Note(arp, b0 + k * 0.5f, 0.4f, note, Waveform.Triangle, Pluck, 0.2f);
            }
        }
        SoundSynth.LowPass(pad, 1300f, circular: true);
        SoundSynth.LowPass(bass, 650f, circular: true);
        // Three quarters of a beat is about 0.36 s here. The notes come every half beat, so the
        // first repeat falls between them.
        SoundSynth.Echo(arp, loop.At(0.75f), 0.35f, 3, wrap: true);
        SoundSynth.LowPass(arp, 4200f, circular: true);
        loop.MixDown(pad);
        loop.MixDown(bass);
        loop.MixDown(arp, 0.8f);

        // Rendered once and reused, while the hi-hats below are rendered for each stroke, so their
        // noise differs from one to the next.
        var kick = SynthDrums.Kick(random);
        var clap = SynthDrums.Clap(random);
        for (var bar = 0; bar < MenuBars; bar++)
        {
            var b0 = bar * 4f;
            loop.Place(kick, b0, 0.55f);
            loop.Place(kick, b0 + 2f, 0.55f);
            if (bar % 2 == 1) loop.Place(kick, b0 + 2.5f, 0.35f);
            loop.Place(clap, b0 + 1f, 0.22f);
            loop.Place(clap, b0 + 3f, 0.22f);
            for (var k = 0; k < 8; k++) loop.Place(SynthDrums.HiHat(random), b0 + k * 0.5f, k % 2 == 1 ? 0.1f : 0.06f);
            // A longer hat on the last off-beat of bars 4 and 8 marks the end of the phrase.
            if (bar % 4 == 3) loop.Place(SynthDrums.HiHat(random, 0.25f), b0 + 3.5f, 0.08f);
        }
        SoundSynth.FinishLoop(buffer, 0.85f, 1.1f);
    }

    /// <summary>Tense action in A minor: a galloping bass, power-chord stabs, a sixteenth ostinato, four-on-the-floor drums.</summary>
    public static void Action(float[] buffer, SynthRandom random)
    {
        var loop = new SynthLoop(buffer, ActionBpm);
        // A, A, F, G, A, A, F, E: the closing E pulls back to the A that opens the loop.
        int[] roots = [45, 45, 41, 43, 45, 45, 41, 40];
        var bass = loop.Bus();
        var stabs = loop.Bus();
        var lead = loop.Bus();
        var strings = loop.Bus();
        // Semitones above the bar's root, so the figure moves with the harmony; 15 is the minor
        // third an octave up.
        int[] ostinato = [0, 7, 12, 7, 3, 7, 12, 15];
        for (var bar = 0; bar < ActionBars; bar++)
        {
            var b0 = bar * 4f;
            var root = roots[bar];
            for (var beat = 0; beat < 4; beat++)
            {
                // The gallop: two sixteenths and an eighth on every beat.
                loop.Note(bass, b0 + beat, 0.22f, root, Waveform.Saw, BassEnvelope, 0.3f);
                loop.Note(bass, b0 + beat + 0.25f, 0.22f, root, Waveform.Saw, BassEnvelope, 0.24f);
                loop.Note(bass, b0 + beat + 0.5f, 0.45f, root, Waveform.Saw, BassEnvelope, 0.28f);
                // A sine an octave below holds through the beat and gives weight under the broken
                // gallop.
                loop.Note(bass, b0 + beat, 0.9f, root - 12, Waveform.Sine, BassEnvelope, 0.25f);
            }
            // The chord is root, fifth and octave with no third, so one shape serves major and
            // minor bars.
            foreach (var at in new[] { 1.5f, 3.5f })
                foreach (var n in new[] { root + 12, root + 19, root + 24 })
                    loop.Note(stabs, b0 + at, 0.3f, n, Waveform.Saw, Stab, 0.12f, 3, 12f);
            for (var k = 0; k < 16; k++)
            {
                // Over the E chord the minor third becomes the leading note's major third.
                var step = ostinato[k % 8];
                // The remainder catches both thirds, 3 and 15, giving 4 and 16. The first sounds
                // as 40 + 24 + 4 = 68, a G sharp. step is a copy, so the pattern itself stays as
                // it was.
                if (root == 40 && step % 12 == 3) step++;
                loop.Note(lead, b0 + k * 0.25f, 0.18f, root + 24 + step, Waveform.Square, Envelope.Strike(0.14f), 0.07f);
            }
            // The strings wait for the second half, then alternate E and F, a half step apart.
            if (bar >= 4) loop.Note(strings, b0, 3.9f, bar % 2 == 0 ? 76 : 77, Waveform.Saw, PadEnvelope, 0.09f, 3, 14f, 5f, 8f);
        }
        SoundSynth.LowPass(bass, 850f, circular: true);
        SoundSynth.LowPass(stabs, 2600f, circular: true);
        SoundSynth.LowPass(lead, 3200f, circular: true);
        SoundSynth.LowPass(strings, 2200f, circular: true);
        loop.MixDown(bass);
        loop.MixDown(stabs);
        loop.MixDown(lead);
        loop.MixDown(strings);

        var kick = SynthDrums.Kick(random, 160f, 48f, 0.25f);
        var snare = SynthDrums.Snare(random);
        for (var bar = 0; bar < ActionBars; bar++)
        {
            var b0 = bar * 4f;
            for (var beat = 0; beat < 4; beat++) loop.Place(kick, b0 + beat, 0.65f);
            loop.Place(snare, b0 + 1f, 0.45f);
            loop.Place(snare, b0 + 3f, 0.45f);
            for (var k = 0; k < 16; k++) loop.Place(SynthDrums.HiHat(random, 0.035f), b0 + k * 0.25f, k % 2 == 0 ? 0.1f : 0.06f);
        }
        // A fill and a rising wash into the crash that opens the loop again.
        float[] toms = [196f, 165f, 130f, 98f];
        // The last beat of the last bar: beats 31 to 31.75, a sixteenth apart, falling in pitch.
        for (var k = 0; k < 4; k++) loop.Place(SynthDrums.Tom(random, toms[k]), (ActionBars - 1) * 4f + 3f + k * 0.25f, 0.5f);
        // Its length is one bar in seconds, so it reaches its top exactly at the seam, where the
        // crash sits on beat 0.
        loop.Place(Riser(random, loop.At(4f)), (ActionBars - 1) * 4f, 0.12f);
        loop.Place(SynthDrums.Crash(random), 0f, 0.3f);
        SoundSynth.FinishLoop(buffer, 0.85f, 1.3f);
    }

    /// <summary>A chase in D minor: pumping octave bass, a wailing lead with vibrato, a busy break.</summary>
    public static void Chase(float[] buffer, SynthRandom random)
    {
        var loop = new SynthLoop(buffer, ChaseBpm);
        int[] roots = [38, 34, 36, 33, 38, 34, 31, 33];
        // D minor, B flat, C, A, D minor, B flat, G minor, A. The A chords are major: their C
        // sharp (61) leads back to D. Keep the rows in step with roots.
        int[][] chords = [[62, 65, 69], [58, 62, 65], [60, 64, 67], [57, 61, 64], [62, 65, 69], [58, 62, 65], [55, 58, 62], [57, 61, 64]];
        (float beat, float beats, int note)[] melody =
        [
            (0, 2, 69), (2, 2, 74), (4, 3, 77), (7, 1, 76), (8, 2, 76), (10, 2, 79), (12, 4, 73),
            (16, 2, 69), (18, 2, 74), (20, 2, 77), (22, 2, 79), (24, 2, 82), (26, 2, 81), (28, 2, 76), (30, 2, 73),
        ];
        var bass = loop.Bus();
        var lead = loop.Bus();
        var stabs = loop.Bus();
        for (var bar = 0; bar < ChaseBars; bar++)
        {
            var b0 = bar * 4f;
            // Odd eighths jump up an octave, which makes the pumping.
            for (var k = 0; k < 8; k++) loop.Note(bass, b0 + k * 0.5f, 0.4f, roots[bar] + (k % 2 == 1 ? 12 : 0), Waveform.Saw, BassEnvelope, 0.3f);
            foreach (var n in chords[bar]) loop.Note(stabs, b0, 0.5f, n, Waveform.Saw, Stab, 0.1f, 2, 10f);
            foreach (var n in chords[bar]) loop.Note(stabs, b0 + 2.5f, 0.3f, n, Waveform.Saw, Stab, 0.07f, 2, 10f);
        }
        // Notes are held for 95% of their length, so the next one gets a fresh attack.
        foreach (var (beat, beats, note) in melody)
            loop.Note(lead, beat, beats * 0.95f, note, Waveform.Saw, new Envelope(0.02f, 0.25f, 0.7f, 0.12f), 0.13f, 2, 10f, 5.5f, 14f);
        SoundSynth.LowPass(bass, 900f, circular: true);
        SoundSynth.LowPass(stabs, 2400f, circular: true);
        SoundSynth.LowPass(lead, 3000f, circular: true);
        SoundSynth.Echo(lead, loop.At(0.75f), 0.25f, 2, wrap: true);
        loop.MixDown(bass);
        loop.MixDown(stabs);
        loop.MixDown(lead);

        var kick = SynthDrums.Kick(random, 170f, 50f, 0.22f);
        var snare = SynthDrums.Snare(random, 0.16f, 200f);
        for (var bar = 0; bar < ChaseBars; bar++)
        {
            var b0 = bar * 4f;
            foreach (var at in new[] { 0f, 1.5f, 2.5f }) loop.Place(kick, b0 + at, 0.65f);
            loop.Place(snare, b0 + 1f, 0.5f);
            loop.Place(snare, b0 + 3f, 0.5f);
            if (bar % 2 == 1) loop.Place(snare, b0 + 3.75f, 0.22f);
            // The third sixteenth of each beat is a longer, louder hat, so the off-beat stands
            // out.
            for (var k = 0; k < 16; k++) loop.Place(SynthDrums.HiHat(random, k % 4 == 2 ? 0.12f : 0.03f), b0 + k * 0.25f, k % 4 == 2 ? 0.08f : 0.05f);
        }
        loop.Place(SynthDrums.Crash(random, 1.2f), 0f, 0.28f);
        // Beat 16 is the middle of the loop, where the melody starts its second phrase; this crash
        // is softer than the one at the start.
        loop.Place(SynthDrums.Crash(random, 1.2f), 16f, 0.2f);
        SoundSynth.FinishLoop(buffer, 0.85f, 1.3f);
    }

    /// <summary>Dark tension in E phrygian: a pulsing drone, a half-step pad, heavy toms and a ticking clock.</summary>
    public static void Tension(float[] buffer, SynthRandom random)
    {
        var loop = new SynthLoop(buffer, TensionBpm);
        var drone = loop.Bus();
        var pad = loop.Bus();
        var pluck = loop.Bus();
        // Pitches here, not offsets from a root as in Action: the figure stays on E while the pad
        // changes beneath it.
        int[] ostinato = [64, 65, 64, 59, 64, 65, 67, 65];
        for (var bar = 0; bar < TensionBars; bar++)
        {
            var b0 = bar * 4f;
            // A low E on every eighth, stronger on the beat, which gives the drone its pulse.
            for (var k = 0; k < 8; k++) loop.Note(drone, b0 + k * 0.5f, 0.45f, 28, Waveform.Saw, BassEnvelope, k % 2 == 0 ? 0.35f : 0.22f);
            loop.Note(drone, b0, 3.9f, 40, Waveform.Sine, Held, 0.12f);
            // E minor and F major take turns, the half step the mood rests on. An odd number of
            // bars would put two E minor bars together at the seam.
            int[] chord = bar % 2 == 0 ? [52, 55, 59] : [53, 57, 60];
            foreach (var n in chord) loop.Note(pad, b0, 3.9f, n, Waveform.Saw, PadEnvelope, 0.09f, 3, 16f, 4f, 6f);
            // The last two bars play the figure an octave higher, and the loop's start drops it
            // back down.
            for (var k = 0; k < 8; k++) loop.Note(pluck, b0 + k * 0.5f, 0.3f, ostinato[k] + (bar >= 4 ? 12 : 0), Waveform.Triangle, Pluck, 0.14f);
        }
        SoundSynth.LowPass(drone, 380f, circular: true);
        SoundSynth.LowPass(pad, 1500f, circular: true);
        SoundSynth.Echo(pluck, loop.At(0.75f), 0.3f, 2, wrap: true);
        SoundSynth.LowPass(pluck, 3000f, circular: true);
        loop.MixDown(drone);
        loop.MixDown(pad);
        loop.MixDown(pluck);

        var kick = SynthDrums.Kick(random, 120f, 40f, 0.45f);
        var snare = SynthDrums.Snare(random, 0.32f, 160f);
        var lowTom = SynthDrums.Tom(random, 82f, 0.5f);
        var highTom = SynthDrums.Tom(random, 123f, 0.4f);
        var tick = SoundSynth.Tone(2100f, 0.01f, Waveform.Sine, Envelope.Strike(0.02f), 1f);
        for (var bar = 0; bar < TensionBars; bar++)
        {
            var b0 = bar * 4f;
            loop.Place(kick, b0, 0.7f);
            loop.Place(kick, b0 + 2.5f, 0.5f);
            loop.Place(lowTom, b0 + 0.75f, 0.45f);
            loop.Place(lowTom, b0 + 1.5f, 0.4f);
            loop.Place(highTom, b0 + 2f, 0.35f);
            loop.Place(snare, b0 + 3f, 0.45f);
            for (var k = 0; k < 8; k++) loop.Place(tick, b0 + k * 0.5f, k % 2 == 0 ? 0.12f : 0.07f);
            for (var k = 0; k < 16; k++) loop.Place(SynthDrums.HiHat(random, 0.02f), b0 + k * 0.25f, 0.04f);
        }
        SoundSynth.FinishLoop(buffer, 0.85f, 1.25f);
    }

    /// <summary>A cutscene's score in D minor: swelling string pads over a held low D, a slow timpani heartbeat and a
    /// high bell on each bar.</summary>
    public static void Cutscene(float[] buffer, SynthRandom random)
    {
        var loop = new SynthLoop(buffer, CutsceneBpm);
        var pad = loop.Bus();
        var bell = loop.Bus();
        int[][] chords = [[50, 53, 57], [46, 50, 53], [48, 52, 55], [45, 49, 52]];
        for (var bar = 0; bar < CutsceneBars; bar++)
        {
            var b0 = bar * 4f;
            foreach (var n in chords[bar]) loop.Note(pad, b0, 3.95f, n + 12, Waveform.Saw, PadEnvelope, 0.08f, 3, 12f, 4f, 5f);
            // The same low D lies under all four chords, so B flat, C and A strain against it
            // before D minor returns.
            loop.Note(pad, b0, 3.95f, 38, Waveform.Sine, Held, 0.2f);
            // The chord's top note two octaves up: 57 becomes 81 in the first bar.
            loop.Note(bell, b0, 1.5f, chords[bar][2] + 24, Waveform.Sine, Pluck, 0.1f);
        }
        SoundSynth.LowPass(pad, 1200f, circular: true);
        // Repeats come 1.5 beats apart, at 1.5, 3 and 4.5, so the third already sounds in the next
        // bar and the last bar's wraps to the start.
        SoundSynth.Echo(bell, loop.At(1.5f), 0.35f, 3, wrap: true);
        loop.MixDown(pad);
        loop.MixDown(bell);
        var timpani = SynthDrums.Tom(random, 73f, 0.7f);
        for (var bar = 0; bar < CutsceneBars; bar++)
        {
            // Two strokes 0.75 of a beat apart, the second softer, make the heartbeat.
            loop.Place(timpani, bar * 4f, 0.55f);
            loop.Place(timpani, bar * 4f + 0.75f, 0.3f);
        }
        SoundSynth.FinishLoop(buffer, 0.8f, 1.15f);
    }

    /// <summary>A short major fanfare for a finished quest.</summary>
    public static void QuestComplete(float[] buffer, SynthRandom random)
    {
        var brass = new Envelope(0.015f, 0.2f, 0.7f, 0.2f);
        // A third of a beat at 132 beats a minute, about 0.15 s: the length of one triplet note.
        var third = 60f / 132f / 3f;
        float[] run = [67, 72, 76];
        for (var k = 0; k < 3; k++)
            SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(run[k]), third * 0.9f, Waveform.Saw, brass, 0.3f, 0f, 2, 8f), k * third);
        // The long chord enters where a fourth triplet would, about 0.45 s in; the crash and the
        // kick use the same moment.
        var hold = 3 * third;
        foreach (var n in new[] { 72f, 76f, 79f, 84f })
            SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(n), 1.3f, Waveform.Saw, new Envelope(0.02f, 0.4f, 0.6f, 0.6f), 0.22f, 0f, 2, 10f, 5f, 10f), hold);
        SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(48), 1.3f, Waveform.Triangle, new Envelope(0.01f, 0.5f, 0.6f, 0.5f), 0.4f), hold);
        // Done before the drums are mixed in, so it softens the brass and leaves the snare and the
        // crash bright.
        SoundSynth.LowPass(buffer, 3500f);
        // Six strokes at twice the speed of the brass, growing from 0.12 to 0.27; the last falls
        // half a triplet before the chord.
        for (var k = 0; k < 6; k++) SoundSynth.Mix(buffer, SynthDrums.Snare(random, 0.1f), k * third * 0.5f, 0.12f + 0.03f * k);
        SoundSynth.Mix(buffer, SynthDrums.Crash(random, 1.6f), hold, 0.3f);
        SoundSynth.Mix(buffer, SynthDrums.Kick(random), hold, 0.6f);
        SoundSynth.FinishOneShot(buffer);
    }

    /// <summary>A mission opening: a rising wash into a low boom and a dark chord.</summary>
    public static void MissionStart(float[] buffer, SynthRandom random)
    {
        // Both the wash's length and the moment the boom and the chord enter, so the noise is cut
        // off just as they land.
        const float hit = 0.55f;
        SoundSynth.Mix(buffer, Riser(random, hit), 0f, 0.35f);
        SoundSynth.Mix(buffer, SynthDrums.Kick(random, 110f, 32f, 1.1f), hit, 0.9f);
        var rumble = SoundSynth.BrownNoise(random, 1.2f);
        SoundSynth.Apply(rumble, Envelope.Strike(1.2f), 0f);
        SoundSynth.LowPass(rumble, 200f);
        SoundSynth.Mix(buffer, rumble, hit, 0.5f);
        // A separate buffer lets the low-pass below darken the chord without touching the wash and
        // the boom. Its 1.3 s hold the notes' 0.6 s and their 0.6 s release.
        var chord = new float[SoundSynth.Frames(1.3f)];
        foreach (var n in new[] { 45f, 52f, 57f, 60f, 64f })
            SoundSynth.Mix(chord, SoundSynth.Tone(SoundSynth.Note(n), 0.6f, Waveform.Saw, new Envelope(0.005f, 0.5f, 0.4f, 0.6f, true), 0.15f, 0f, 3, 14f), 0f);
        SoundSynth.LowPass(chord, 2200f);
        SoundSynth.Mix(buffer, chord, hit);
        SoundSynth.FinishOneShot(buffer, 0.89f, 1.4f);
    }

    /// <summary>Noise whose brightness and level climb over <paramref name="seconds"/>, cut at the top.</summary>
    public static float[] Riser(SynthRandom random, float seconds)
    {
        var buf = SoundSynth.Noise(random, seconds, Envelope.Flat);
        // The square saves the climb for the end: from 300 Hz the cut-off is at just 1800 Hz
        // halfway and 6300 Hz at the top.
        SoundSynth.LowPass(buf, t => 300f + 6000f * (t / seconds) * (t / seconds));
        // The level follows the same curve, a quarter of full at the midpoint.
        SoundSynth.Shape(buf, t => MathF.Pow(Math.Clamp(t / seconds, 0f, 1f), 2f));
        // The noise ends at its loudest, so 10 ms of fade keeps the cut from clicking.
        SoundSynth.FadeEdges(buf, 0f, 0.01f);
        return buf;
    }
}
