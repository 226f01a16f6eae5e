/*
 * Checks that AnimatorControllerJson turns JSON text into a working AnimatorController, and that
 * bad input fails with a message saying where the fault is. The Hero text is the shared sample:
 * one test inspects the loaded object, one plays it through AnimatorFixture, and one swaps a
 * single transition for a faulty one. Further tests use tiny documents with their own faults, or
 * call Validate on a controller built in code. Faults from both routes arrive as
 * AnimatorControllerException.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Animation;

/// <summary>
/// xunit runs the tests of one collection one after another, so these do not run beside other
/// classes that join it.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AnimatorControllerJsonTests
{
    /// <summary>
    /// The faulty-transition test replaces Idle's transition to Run by its exact text, so a change
    /// to that line, even in spacing, must be repeated there.
    /// </summary>
    private const string Hero = """
        {
          "name": "Hero",
          "parameters": [
            { "name": "Forward", "type": "float", "default": 0.25 },
            { "name": "isGrounded", "type": "bool", "default": true },
            { "name": "weaponId", "type": "int", "default": 2 },
            { "name": "death", "type": "trigger" }
          ],
          "layers": [
            {
              "name": "Base Layer",
              "defaultState": "Idle",
              "states": [
                { "name": "Idle", "length": 2, "loop": true, "pose": "idle", "tag": "Ground",
                  "transitions": [ { "to": "Run", "duration": 0.1, "conditions": [ { "parameter": "Forward", "mode": "greater", "threshold": 0.5 } ] },
                                   { "to": "Air", "conditions": [ { "parameter": "isGrounded", "mode": "false" } ] } ] },
                { "name": "Run", "length": 0.8, "loop": true, "pose": "run",
                  "rootMotion": { "velocity": [0, 0, 6], "angularVelocity": 10, "parameter": "Forward" },
                  "events": [ { "function": "Step", "time": 0.5, "string": "left" } ],
                  "behaviours": [ "Log", { "type": "Log", "fields": { "LogUpdates": false, "Calls": 5 } } ],
                  "transitions": [ { "to": "Idle", "exitTime": 0.9, "fixedDuration": false, "duration": 0.25,
                                     "conditions": [ { "parameter": "Forward", "mode": "less", "threshold": 0.5 } ] } ] },
                { "name": "Dead", "pose": "dead" }
              ],
              "anyState": [ { "to": "Dead", "conditions": [ { "parameter": "death" } ] } ],
              "stateMachines": [ { "name": "Air", "defaultState": "Fall", "states": [ { "name": "Jump" }, { "name": "Fall", "loop": true } ] } ]
            },
            { "name": "Arms", "weight": 0.5, "ikPass": true,
              "states": [ { "name": "Empty" }, { "name": "Aim", "speed": 2 } ] }
          ]
        }
        """;

    /// <summary>
    /// The loader gets behaviours by type name from this factory. Null means the name is unknown,
    /// which the loader reports as a fault.
    /// </summary>
    private static StateMachineBehaviour? Behaviours(string type) => type == "Log" ? new LoggingBehaviour() : null;

    [Fact]
    public void A_controller_loads_with_its_parameters_layers_states_and_transitions()
    {
        var c = AnimatorControllerJson.Load(Hero, Behaviours);

        Assert.Equal("Hero", c.Name);
        Assert.Equal(new[] { "Forward", "isGrounded", "weaponId", "death" }, c.Parameters.Select(p => p.Name));
        Assert.Equal((0.25f, true, 2), (c.Parameters[0].DefaultFloat, c.Parameters[1].DefaultBool, c.Parameters[2].DefaultInt));
        var baseLayer = c.Layers[0].StateMachine;
        var run = baseLayer.States.Single(s => s.Name == "Run");
        Assert.Equal((0.8f, true, "run"), (run.Length, run.Loop, run.Pose));
        Assert.Equal((new Vector3(0, 0, 6), 10f, "Forward"), (run.RootVelocity, run.RootAngularVelocity, run.RootMotionParameter));
        Assert.Equal(("Step", 0.5f, "left"), (run.Events[0].FunctionName, run.Events[0].NormalizedTime, run.Events[0].StringParameter));
        // The first behaviour is given by bare name, the second as an object whose "fields" are
        // written onto the new instance.
        var second = Assert.IsType<LoggingBehaviour>(run.Behaviours[1]);
        Assert.Equal((false, 5), (second.LogUpdates, second.Calls));
        var back = run.Transitions.Single();
        // Giving an "exitTime" is enough to set HasExitTime; the JSON has no separate switch for
        // it.
        Assert.Equal((true, 0.9f, false, 0.25f), (back.HasExitTime, back.ExitTime, back.HasFixedDuration, back.Duration));
        Assert.Equal(AnimatorConditionMode.Less, back.Conditions[0].Mode);
        var toAir = baseLayer.States[0].Transitions[1];
        // The transition names the state machine "Air", not a state, so it resolves to that
        // machine's default state, Fall, although Jump is listed first.
        Assert.Equal("Fall", toAir.DestinationState.Name);
        // Mode "false" on a bool becomes IfNot. The death trigger's condition below has no mode at
        // all and becomes If.
        Assert.Equal(AnimatorConditionMode.IfNot, toAir.Conditions[0].Mode);
        Assert.Equal(AnimatorConditionMode.If, baseLayer.AnyStateTransitions[0].Conditions[0].Mode);
        Assert.Equal((0.5f, true), (c.Layers[1].DefaultWeight, c.Layers[1].IKPass));
    }

    [Fact]
    public void A_loaded_controller_plays()
    {
        using var f = new AnimatorFixture(AnimatorControllerJson.Load(Hero, Behaviours));
        var anim = f.Animator;

        // The default of 0.25 keeps the hero in Idle; 1 passes the 0.5 threshold of the transition
        // to Run.
        anim.SetFloat("Forward", 1f);
        f.Step(0.05f, 3);
        Assert.Equal("Run", f.Current());
        // Arms names no default state, so it starts in the first one listed, and it has no
        // transitions to leave it.
        Assert.Equal("Empty", f.Current(1));
        // Only Idle has a transition on isGrounded, so in Run this changes nothing and the
        // any-state transition on death decides.
        anim.SetBool("isGrounded", false);
        anim.SetTrigger("death");
        f.Step(0.05f);
        // The full name starts with the layer's name, followed by the state's.
        Assert.True(f.Info().IsName("Base Layer.Dead"));
        Assert.Equal(PoseTags.Dead, anim.CurrentPose.Tag);
    }

    /// <summary>
    /// Each row gives the body of the replacement transition and a part of the expected message.
    /// Positions in messages count from 1. "equals" is a real mode that does not suit a float,
    /// while "above" is no mode at all, so the two fail with different messages.
    /// </summary>
    [Theory]
    [InlineData("\"to\": \"Rn\"", "Controller 'Hero', layer 'Base Layer', state 'Idle', transition 1 (to 'Rn'): target 'Rn' is not a state")]
    [InlineData("\"to\": \"Run\", \"lenght\": 1", "state 'Idle', transition 1 (to 'Run'): unknown field 'lenght'")]
    [InlineData("\"to\": \"Run\", \"duration\": \"fast\"", "state 'Idle', transition 1 (to 'Run'), duration: expected a number, found a string")]
    [InlineData("\"to\": \"Run\", \"duration\": -1", "state 'Idle', transition 1 (to 'Run'): duration -1 must be 0 or more")]
    [InlineData("\"to\": \"Run\"", "state 'Idle', transition 1 (to 'Run'): has neither conditions nor an exit time")]
    [InlineData("\"to\": \"Run\", \"conditions\": [ { \"parameter\": \"Forwad\", \"mode\": \"greater\", \"threshold\": 1 } ]", "transition 1 (to 'Run'): condition on unknown parameter 'Forwad'")]
    [InlineData("\"to\": \"Run\", \"conditions\": [ { \"parameter\": \"Forward\", \"mode\": \"equals\", \"threshold\": 1 } ]", "condition 'Equals' does not apply to float parameter 'Forward'")]
    [InlineData("\"to\": \"Run\", \"conditions\": [ { \"parameter\": \"Forward\", \"mode\": \"above\", \"threshold\": 1 } ]", "condition 1 on 'Forward': mode 'above' is not one of")]
    [InlineData("\"to\": \"Run\", \"conditions\": [ { \"parameter\": \"Forward\", \"mode\": \"greater\" } ]", "condition 1 on 'Forward': mode 'greater' needs a \"threshold\"")]
    public void A_bad_transition_fails_with_a_message_naming_it(string transition, string message)
    {
        var json = Hero.Replace(
            """{ "to": "Run", "duration": 0.1, "conditions": [ { "parameter": "Forward", "mode": "greater", "threshold": 0.5 } ] }""",
            "{ " + transition + " }");
        // Replace returns the text unchanged when it finds no match, so this catches a stale
        // search string before it can look like a loader fault.
        Assert.NotEqual(Hero, json);

        var e = Assert.Throws<AnimatorControllerException>(() => AnimatorControllerJson.Load(json, Behaviours));

        // Only a part is compared, since a row can break more than one rule: the one with duration
        // -1 also has neither conditions nor an exit time.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each document is kept as small as its fault allows. The row with type "double" also has no
    /// layers, yet the message must still name the parameter. The last row is cut off in the
    /// middle, and the JSON syntax error must surface as AnimatorControllerException too.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [] }""", "needs at least one layer")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [] } ] }""", "layer 'L': has no states")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 0 } ] } ] }""", "state 'A': length 0 must be above 0")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" }, { "name": "A" } ] } ] }""", "state 'A': the name is used twice")]
    [InlineData("""{ "layers": [ { "name": "L", "defaultState": "B", "states": [ { "name": "A" } ] } ] }""", "layer 'L': default state 'B' is not one of its states")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "speedParameter": "s" } ] } ] }""", "state 'A': speed parameter 's' is not a parameter")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "events": [ { "function": "F", "time": 1.5 } ] } ] } ] }""", "state 'A': event 'F' time 1.5 is outside 0..1")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "behaviours": [ "Nope" ] } ] } ] }""", "state 'A', behaviour 1 'Nope': the behaviour factory does not know this type")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "behaviours": [ { "type": "Log", "fields": { "Nope": 1 } } ] } ] } ] }""", "behaviour 1 'Log': has no public field or settable property 'Nope'")]
    [InlineData("""{ "parameters": [ { "name": "p", "type": "double" } ], "layers": [] }""", "parameter 'p': type 'double' is not one of float, int, bool, trigger")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" } ] }, """, "malformed")]
    public void Other_faults_name_where_they_are(string json, string message)
    {
        var e = Assert.Throws<AnimatorControllerException>(() => AnimatorControllerJson.Load(json, Behaviours));

        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Faults_of_a_controller_built_in_code_are_listed_together()
    {
        var c = new AnimatorController("Code");
        var m = c.AddLayer("L").StateMachine;
        // AddState accepts the bad length without throwing; it is Validate that reports it.
        var a = m.AddState("A", -1f);
        // This state is created on its own and never added to the layer, which makes it an invalid
        // target.
        var elsewhere = new AnimatorState("Elsewhere");
        a.AddTransition(elsewhere).AddCondition(AnimatorConditionMode.If, 0, "missing");

        var e = Assert.Throws<AnimatorControllerException>(c.Validate);

        // Validate goes on after the first fault. The whole list is compared, so the order counts
        // as well: the state's own fault, then its transition's target, then that transition's
        // condition.
        Assert.Equal(new[]
        {
            "Controller 'Code', layer 'L', state 'A': length -1 must be above 0 seconds.",
            "Controller 'Code', layer 'L', state 'A', transition 1 (to 'Elsewhere'): the target is not a state of the layer.",
            "Controller 'Code', layer 'L', state 'A', transition 1 (to 'Elsewhere'): condition on unknown parameter 'missing'.",
        }, e.Faults);
    }
}
