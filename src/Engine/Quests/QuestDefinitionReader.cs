/*
 * Turns JSON text into quest definitions and rejects a bad one with an exception that names its
 * source. ReadFolder passes each file to ReadFile, which splits a "quests" array into raw texts
 * and hands each to Read; a file without that array goes to Read whole. Read builds the steps
 * through ReadActions and ReadCondition, then runs the structural checks and the caller's own, and
 * throws on the first fault. The class keeps no state between calls, and unknown keys are ignored.
 */
using System.Text.Json;

namespace Zarnik.Engine.Quests;

/// <summary>
/// Reads quest definitions from JSON and checks them before any runs: a step names its actions ("send" with an optional
/// "value", or "hud"), its condition ("until": "message" [+"count"], "counter" + "atLeast", "arrival" [+"radius",
/// "travel"], "timer", "allOf") and an optional "next" step. A game may add its own checks through
/// <see cref="Check"/>.
/// </summary>
public static class QuestDefinitionReader
{
    /// <summary>Reads one definition; throws <see cref="QuestDefinitionException"/> naming the source and the fault.</summary>
    public static QuestDefinition Read(string json, string source, Func<QuestDefinition, IEnumerable<string>>? check = null)
    {
        JsonDocument doc;
        try
        {
            // ReadFile parses with the same options. They must stay alike, since the raw text of a
            // quest taken from an array can still hold comments and trailing commas.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new QuestDefinitionException($"{source}: not JSON ({e.Message})");
        }
        // Elements are views into the document and die with it, so everything the definition keeps
        // is copied out as strings, numbers and lists before this block ends.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fault(source, "the root is not an object");
            var def = new QuestDefinition
            {
                Id = RequiredText(root, "id", source, "quest"),
                Title = OptionalText(root, "title") ?? string.Empty,
                Source = source,
            };
            if (!root.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array || steps.GetArrayLength() == 0)
                throw Fault(source, "\"steps\" must be a non-empty array");
            // Steps are numbered from 0, as "next" counts them, so a fault's "step 2" means the
            // third entry.
            var k = 0;
            foreach (var s in steps.EnumerateArray())
            {
                var where = $"step {k}";
                if (s.ValueKind != JsonValueKind.Object) throw Fault(source, where + " is not an object");
                var step = new QuestStep();
                if (s.TryGetProperty("actions", out var actions)) step.Actions = ReadActions(actions, source, where);
                if (s.TryGetProperty("until", out var until)) step.Until = ReadCondition(until, source, where);
                if (s.TryGetProperty("next", out var next))
                {
                    // Only the number is read here. Its range is left to Check, because a step may
                    // point to a later one that has not been read yet. Without "next" the value
                    // stays null and the running quest goes on to the following step.
                    if (!next.TryGetInt32(out var n)) throw Fault(source, where + ": \"next\" must be a step index");
                    step.Next = n;
                }
                def.Steps.Add(step);
                k++;
            }
            if (root.TryGetProperty("onDone", out var done)) def.OnDone = ReadActions(done, source, "onDone");
            // The loop throws on its first pass, so one fault is reported and structural ones come
            // first. The caller's check is invoked before Check's results are walked, so code in
            // it that runs at once may see a definition with structural faults.
            foreach (var fault in Check(def).Concat(check?.Invoke(def) ?? []))
                throw Fault(source, fault);
            return def;
        }
    }

    /// <summary>Every *.json of a folder, in name order; ids must be unique.</summary>
    public static List<QuestDefinition> ReadFolder(string folder, Func<QuestDefinition, IEnumerable<string>>? check = null)
    {
        var list = new List<QuestDefinition>();
        // GetFiles promises no order. Ordinal sorting makes the resulting list, and which of two
        // duplicates gets blamed, the same on every machine.
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            foreach (var def in ReadFile(File.ReadAllText(path), Path.GetFileName(path), check))
            {
                // Compares case-sensitively with all quests read so far, from this file and
                // earlier ones, and blames the later one. ReadFile called alone does not make this
                // test.
                if (list.Any(d => d.Id == def.Id)) throw Fault(def.Source, $"quest id \"{def.Id}\" is used twice");
                list.Add(def);
            }
        }
        return list;
    }

    /// <summary>One file: a single definition, or an object whose "quests" array holds several (other keys belong to
    /// the game).</summary>
    public static List<QuestDefinition> ReadFile(string json, string source, Func<QuestDefinition, IEnumerable<string>>? check = null)
    {
        string[]? parts = null;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("quests", out var quests))
            {
                // This fault is not a JsonException, so it passes the catch below and reaches the
                // caller.
                if (quests.ValueKind != JsonValueKind.Array || quests.GetArrayLength() == 0) throw Fault(source, "\"quests\" must be a non-empty array");
                // Raw texts are strings of their own and outlive the document, which is disposed
                // when the try block ends.
                parts = quests.EnumerateArray().Select(q => q.GetRawText()).ToArray();
            }
        }
        catch (JsonException)
        {
            // Read names the fault.
        }
        // Reached by a single definition and also by malformed JSON, which Read parses again and
        // reports with the source's name.
        if (parts is null) return [Read(json, source, check)];
        // The index goes into the source, so a fault in the second quest of a.json starts with
        // "a.json quest 1".
        return parts.Select((q, i) => Read(q, $"{source} quest {i}", check)).ToList();
    }

    /// <summary>Faults of structure that no game accepts: steps pointing outside the quest, empty waits.</summary>
    public static IEnumerable<string> Check(QuestDefinition def)
    {
        for (var k = 0; k < def.Steps.Count; k++)
        {
            var step = def.Steps[k];
            // With three steps, 0 to 2 pass, so a step may jump back, while 3 is a fault. Ending
            // the quest is expressed by the last step having no "next".
            if (step.Next is { } n && (n < 0 || n >= def.Steps.Count))
                yield return $"step {k}: \"next\" {n} is outside steps 0..{def.Steps.Count - 1}";
            if (step.Until is null) continue;
            foreach (var c in step.Until.Flatten())
            {
                // The first matching arm wins, so a condition yields at most one fault. Flatten
                // also brings in the parts nested in "allOf", reported under the step that holds
                // them.
                var fault = c.Kind switch
                {
                    QuestConditionKind.Message when c.Message.Length == 0 => "waits for a message without a name",
                    QuestConditionKind.Message when c.Count < 1 => "waits for a message heard fewer than once",
                    QuestConditionKind.Counter when c.Counter.Length == 0 => "waits for a counter without a name",
                    QuestConditionKind.Arrival when c.Anchor.Length == 0 => "waits for arrival at an unnamed anchor",
                    QuestConditionKind.Arrival when c.Radius <= 0f => "waits for arrival within a radius that is not positive",
                    QuestConditionKind.Timer when c.Seconds < 0f => "waits for a negative time",
                    QuestConditionKind.AllOf when c.All.Count == 0 => "waits for all of nothing",
                    _ => null,
                };
                if (fault is not null) yield return $"step {k}: {fault}";
            }
        }
    }

    private static List<QuestAction> ReadActions(JsonElement e, string source, string where)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Fault(source, where + ": actions must be an array");
        var list = new List<QuestAction>();
        foreach (var a in e.EnumerateArray())
        {
            if (a.ValueKind != JsonValueKind.Object) throw Fault(source, where + ": an action is not an object");
            // "send" wins when both keys are texts, and "hud" is then ignored.
            if (OptionalText(a, "send") is { } send)
            {
                if (send.Length == 0) throw Fault(source, where + ": \"send\" is empty");
                object? value = null;
                if (a.TryGetProperty("value", out var v))
                {
                    // The value is kept as an int or a string; 2.5, true and null are refused.
                    // Leaving the key out is how an action sends no value.
                    value = v.ValueKind switch
                    {
                        JsonValueKind.Number when v.TryGetInt32(out var i) => i,
                        JsonValueKind.String => v.GetString(),
                        _ => throw Fault(source, where + $": the value of \"{send}\" must be a whole number or a text"),
                    };
                }
                list.Add(new QuestAction { Send = send, Value = value });
            }
            else if (OptionalText(a, "hud") is { } hud) list.Add(new QuestAction { HudText = hud });
            else throw Fault(source, where + ": an action needs \"send\" or \"hud\"");
        }
        return list;
    }

    /// <summary>
    /// The keys are tried in a fixed order and the first usable one decides the kind, so with both
    /// "message" and "timer" the timer is ignored.
    /// </summary>
    private static QuestCondition ReadCondition(JsonElement e, string source, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fault(source, where + ": \"until\" is not an object");
        if (OptionalText(e, "message") is { } m)
        {
            var (message, parameter) = QuestMessageSystem.Split(m);
            return new QuestCondition { Kind = QuestConditionKind.Message, Message = message, Parameter = parameter, Count = OptionalInt(e, "count", source, where) ?? 1 };
        }
        if (OptionalText(e, "counter") is { } counter)
        {
            // A missing "atLeast" gives null and faults here, whereas a missing "count" above
            // falls back to 1.
            var atLeast = OptionalInt(e, "atLeast", source, where) ?? throw Fault(source, where + $": counter \"{counter}\" needs \"atLeast\"");
            return new QuestCondition { Kind = QuestConditionKind.Counter, Counter = counter, AtLeast = atLeast };
        }
        if (OptionalText(e, "arrival") is { } anchor)
        {
            var travel = QuestTravel.Any;
            if (OptionalText(e, "travel") is { } t && !Enum.TryParse(t, true, out travel))
                throw Fault(source, where + $": travel \"{t}\" is not any, onFoot, vehicle or flying");
            // Leaving out the radius gives 10. Zero or a negative number is accepted here and
            // turned down by Check.
            var radius = e.TryGetProperty("radius", out var r) && r.TryGetSingle(out var rv) ? rv : 10f;
            return new QuestCondition { Kind = QuestConditionKind.Arrival, Anchor = anchor, Radius = radius, Travel = travel };
        }
        if (e.TryGetProperty("timer", out var timer))
        {
            if (!timer.TryGetSingle(out var s)) throw Fault(source, where + ": \"timer\" must be seconds");
            return new QuestCondition { Kind = QuestConditionKind.Timer, Seconds = s };
        }
        if (e.TryGetProperty("allOf", out var all))
        {
            if (all.ValueKind != JsonValueKind.Array) throw Fault(source, where + ": \"allOf\" must be an array");
            // Parts are read by recursion, so "allOf" can nest. ToList forces the reading now,
            // while the document is still open. An empty array passes here and is faulted by
            // Check.
            return new QuestCondition { Kind = QuestConditionKind.AllOf, All = all.EnumerateArray().Select(c => ReadCondition(c, source, where)).ToList() };
        }
        throw Fault(source, where + ": \"until\" needs message, counter, arrival, timer or allOf");
    }

    private static string RequiredText(JsonElement e, string name, string source, string where) =>
        OptionalText(e, name) is { Length: > 0 } s ? s : throw Fault(source, $"{where}: \"{name}\" is missing or empty");

    /// <summary>
    /// Missing and not a text both give null, so a numeric title ends up empty and a numeric id is
    /// reported as missing. The element must be an object, which callers verify first.
    /// </summary>
    private static string? OptionalText(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Null means only that the key is absent, leaving the caller to pick a default or a fault.
    /// </summary>
    private static int? OptionalInt(JsonElement e, string name, string source, string where)
    {
        if (!e.TryGetProperty(name, out var v)) return null;
        return v.TryGetInt32(out var i) ? i : throw Fault(source, $"{where}: \"{name}\" must be a whole number");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
    /// switch expressions.
    /// </summary>
    private static QuestDefinitionException Fault(string source, string text) => new($"{source}: {text}");
}
