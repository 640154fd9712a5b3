/*
 * Gathers the faults of the game's assets and templates into one list, so that a single run shows
 * them together. Run starts with the store's own check, then passes templates, levels, settings,
 * skins and leagues through iterators that yield a fault for each broken rule; Report turns that
 * list into text and an exit code. Iterators that yield field and reason pairs leave the file name
 * to their caller. Settings that fail to load come back as null and their checks are passed over,
 * so one broken file does not hide the faults of the others.
 */
using RushLine.Content.Animations;
using RushLine.Content.Templates;
using RushLine.Core.Util;
using RushLine.Engine.Animation;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Content;

/// <summary>
/// Loads every asset and template and checks what the game relies on beyond each file's own checks: spawn
/// template ids, the result zones against the throw's reach, the throw line's place, bone names, skins,
/// the animators' parameters. Every fault names its file (or template) and field.
/// </summary>
public static partial class AssetCheck
{
    /// <summary>Every settings asset type the game ships.</summary>
    public static readonly Type[] AssetTypes =
    [
        typeof(GameSettings), typeof(UISettings), typeof(Leagues), typeof(League), typeof(Team), typeof(Skins),
        typeof(LevelsSettings), typeof(LevelData), typeof(AnimationCurveAsset), typeof(Engine.Ads.AdNetworkSettings),
        typeof(Lumo.Core.Levels.LevelsSetting), typeof(Lumo.Core.Levels.LevelsData), typeof(Lumo.Core.Levels.LevelTable),
    ];

    /// <summary>All faults of the assets under <paramref name="store"/>; empty when everything is in order.</summary>
    public static IReadOnlyList<AssetException> Run(AssetStore store)
    {
        // An unusable folder ends the run with a single fault that has no file or field, because
        // the steps below list files under store.Root.
        if (FolderProblem(store) is { } folder) return [new AssetException("", "", folder)];
        // Callers depend on this call as well: AssetVerdict.Check loads the content itself only
        // when it skips the check, and otherwise counts on Run to have done it.
        GameContent.Load(store);
        var faults = new List<AssetException>(store.CheckAll(AssetTypes));
        faults.AddRange(MissingAssets(store));
        faults.AddRange(MediaFaults(store.Root));
        // The messages gathered so far become the keys for Add, so this set must be built after
        // the three sources above and before the first Add below.
        var known = faults.Select(f => f.Message).ToHashSet(StringComparer.Ordinal);
        void Add(AssetException fault)
        {
            // Two faults are the same only when their whole messages match. A fault the store's
            // check already reported in the same words is dropped, while two different reasons for
            // one field both stay.
            if (known.Add(fault.Message)) faults.Add(fault);
        }

        foreach (var fault in TemplateFaults()) Add(fault);
        // Null here skips SettingsFaults but not LevelFaults, which has its own fallbacks for the
        // two values it needs.
        var settings = TryLoadFirst<GameSettings>(store);
        foreach (var fault in LevelFaults(store, settings)) Add(fault);
        if (settings is not null)
            foreach (var (field, reason) in SettingsFaults(settings)) Add(new AssetException(FileOf(store, settings), field, reason));
        // Validate names fields relative to the nested settings object, so the prefix is added to
        // give the full path inside the UI settings file.
        if (TryLoadFirst<UISettings>(store) is { } ui)
        {
            foreach (var (field, reason) in ui.GaugeSettings.Validate()) Add(new AssetException(FileOf(store, ui), "GaugeSettings." + field, reason));
            foreach (var (field, reason) in ui.RouletteSettings.Validate()) Add(new AssetException(FileOf(store, ui), "RouletteSettings." + field, reason));
        }
        if (TryLoadFirst<Skins>(store) is { } skins)
            foreach (var (field, reason) in SkinFaults(skins)) Add(new AssetException(FileOf(store, skins), field, reason));
        if (TryLoadFirst<Leagues>(store) is { } leagues)
            foreach (var fault in LeagueFaults(store, leagues)) Add(fault);
        return faults;
    }

    /// <summary>Prints "assets ok" or one line per fault; returns the process exit code (0 when all is well).</summary>
    public static int Report(AssetStore store, TextWriter output)
    {
        // The folder is tested here before Run does it again, because Run would return the problem
        // as an ordinary fault and the exit code would be 1. Code 2 keeps "nothing could be
        // checked" apart from "faults were found".
        if (FolderProblem(store) is { } folder)
        {
            output.WriteLine(folder);
            return 2;
        }
        var faults = Run(store);
        if (faults.Count == 0)
        {
            output.WriteLine("assets ok");
            return 0;
        }
        foreach (var fault in faults) output.WriteLine(fault.Message);
        output.WriteLine($"{faults.Count} asset fault{(faults.Count == 1 ? "" : "s")} under {store.Root}");
        return 1;
    }

    /// <summary>
    /// Gives the first asset of the type, or null both when there is none and when loading throws.
    /// Callers need not tell the two apart; they leave out the checks that depend on it.
    /// </summary>
    static T? TryLoadFirst<T>(AssetStore store) where T : SettingsAsset
    {
        try
        {
            var all = store.LoadAll<T>();
            return all.Count > 0 ? all[0] : null;
        }
        catch (AssetException)
        {
            return null; // already among the faults of CheckAll
        }
    }

    /// <summary>The file of a loaded asset, relative to the asset folder.</summary>
    static string FileOf(AssetStore store, SettingsAsset asset)
    {
        // Looks the file up by the asset's name in all subfolders. When no file bears that name,
        // the bare name with its extension is returned, so a fault still has something to point
        // to. Backslashes become slashes so that paths read the same on every platform.
        var path = Directory.EnumerateFiles(store.Root, asset.Name + ".json", SearchOption.AllDirectories).FirstOrDefault();
        return path is null ? asset.Name + ".json" : Path.GetRelativePath(store.Root, path).Replace('\\', '/');
    }

    // ---- levels ----

    /// <summary>
    /// The levels' own faults against the game settings. A spawn naming a missing template also makes the
    /// game settings fail their load, so the template count is read from the file when they do.
    /// </summary>
    static IEnumerable<AssetException> LevelFaults(AssetStore store, GameSettings? settings)
    {
        // The loaded settings give the count if there are any; otherwise it is read from the raw
        // JSON. This keeps the message about a bad TemplateId available in just the case where
        // that id made the settings fail.
        int? counted = settings?.LevelSettings.EnemyTemplates.Count ?? EnemyTemplateCount(store);
        // When the settings did not load, the players are measured against the default throw line
        // of a new BallThrowingStateSettings.
        float throwLine = settings?.BallThrowingStateSettings.ZonePosition ?? new BallThrowingStateSettings().ZonePosition;
        // Without a count from either source no level is judged.
        if (counted is not int templates) yield break;
        IReadOnlyList<LevelData> levels;
        // Loaded into a variable first because C# allows no yield return inside a try block that
        // has a catch.
        try { levels = store.LoadAll<LevelData>(); }
        catch (AssetException) { yield break; }
        foreach (var level in levels)
        {
            string file = FileOf(store, level);
            // Template ids count from 0, so with 3 templates an id of 2 passes and an id of 3 is
            // reported with the range "0 to 2". Null entries are passed over.
            for (int i = 0; i < level.Enemies.Length; i++)
                if (level.Enemies[i] is { } spawn && spawn.TemplateId >= templates)
                    yield return new AssetException(file, $"Enemies[{i}].TemplateId",
                        $"is {spawn.TemplateId}, but LevelSettings.EnemyTemplates has only {templates} templates (0 to {templates - 1})");
            for (int i = 0; i < level.Qte.Count; i++)
                if (level.Qte[i] is { Type: Game.Qte.QteType.Empty })
                    yield return new AssetException(file, $"Qte[{i}].Type", "is Empty; a budget entry names the kind of event it governs (Tackle or BigBoss)");
            // A player standing exactly on the line counts as beyond it.
            for (int i = 0; i < level.Players.Length; i++)
                if (level.Players[i] is { } p && p.Position.Z >= throwLine)
                    yield return new AssetException(file, $"Players[{i}].Position", $"lies beyond the throw line at Z {throwLine}");
        }
    }

    /// <summary>How many names LevelSettings.EnemyTemplates lists in the game settings file, or null when it cannot be read.</summary>
    static int? EnemyTemplateCount(AssetStore store)
    {
        // Reads the files as plain JSON instead of through the store, so a name that matches no
        // template cannot make this fail as it does the real load. The first file whose $type is
        // GameSettings and that holds the list decides; null entries in the list count too.
        foreach (var path in Directory.EnumerateFiles(store.Root, "*.json", SearchOption.AllDirectories))
        {
            try
            {
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path), new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
                var root = doc.RootElement;
                // The order of these tests matters: TryGetProperty throws on an element that is
                // not an object, so the root's kind is tested before its properties are read.
                if (root.ValueKind == System.Text.Json.JsonValueKind.Object
                    && root.TryGetProperty("$type", out var type) && type.ValueEquals(nameof(GameSettings))
                    && root.TryGetProperty(nameof(GameSettings.LevelSettings), out var level)
                    && level.TryGetProperty(nameof(LevelSettings.EnemyTemplates), out var list) && list.ValueKind == System.Text.Json.JsonValueKind.Array)
                    return list.GetArrayLength();
            }
            catch (System.Text.Json.JsonException)
            {
                // a broken file is reported by the store's own check
            }
        }
        return null;
    }

    // ---- settings ----

    static IEnumerable<(string field, string reason)> SettingsFaults(GameSettings s)
    {
        var throwing = s.BallThrowingStateSettings;
        if (throwing.MinResultZone < 0) yield return ("BallThrowingStateSettings.MinResultZone", $"must not be negative (is {throwing.MinResultZone})");
        if (throwing.MaxResultZone < throwing.MinResultZone)
            yield return ("BallThrowingStateSettings.MaxResultZone", $"is {throwing.MaxResultZone}, below MinResultZone {throwing.MinResultZone}");
        // Written as "not greater than zero" instead of "zero or less" so that NaN, for which
        // every comparison is false, is reported too. The other positive-only settings below use
        // the same form.
        if (!(throwing.AimTime > 0)) yield return ("BallThrowingStateSettings.AimTime", $"must be positive: the aiming time scale is 1 / AimTime (is {throwing.AimTime})");
        if (!(throwing.GravityMultiplier > 0)) yield return ("BallThrowingStateSettings.GravityMultiplier", $"must be positive: without gravity the thrown ball never comes down (is {throwing.GravityMultiplier})");
        if (throwing.RigidBallTemplate is null) yield return ("BallThrowingStateSettings.RigidBallTemplate", "is missing");
        else if (throwing.RigidBallTemplate.GetComponent<Ball>() is null) yield return ("BallThrowingStateSettings.RigidBallTemplate", $"'{throwing.RigidBallTemplate.SceneObject.Name}' has no Ball");

        // The field must hold the farthest zone a throw can pick: MaxResultZone plus the fireball's extra zones.
        int plus = Math.Max(0, s.FireballUpSettings.PlusZones);
        // The extra zones were clamped at 0 above, so a negative PlusZones cannot lower the number
        // of zones the field must have.
        var field = TemplateRegistry.Find(GameTemplates.Field);
        if (field is null) yield return ("BallThrowingStateSettings", $"template '{GameTemplates.Field}' is missing");
        else
        {
            var zones = FieldZones(field);
            // Zones count from 0, hence the 1 added. With MaxResultZone 9 and PlusZones 2 the
            // farthest throw lands in zone 11, so the field needs 12 zones.
            int needed = throwing.MaxResultZone + plus + 1;
            if (zones.Count < needed)
                yield return ("BallThrowingStateSettings.MaxResultZone", $"a throw can reach zone {needed - 1} (MaxResultZone {throwing.MaxResultZone} + FireballUpSettings.PlusZones {plus}), but the field has {zones.Count} zones");
            // The line's place is held both in the settings and in the field template, and the two
            // must agree to within 0.01. A field with no such object is not compared.
            if (field.FindInChildren("Throw Line") is { } line && MathF.Abs(line.Transform.Position.Z - throwing.ZonePosition) > 0.01f)
                yield return ("BallThrowingStateSettings.ZonePosition", $"is {throwing.ZonePosition}, but the field's throw line is at Z {line.Transform.Position.Z}");
            // FieldZones sorts by Z, so testing the first zone covers the rest.
            if (zones.Count > 0 && zones[0].Transform.Position.Z <= throwing.ZonePosition)
                yield return ("BallThrowingStateSettings.ZonePosition", "the first result zone must lie beyond the throw line");
        }
        // An empty list is a fault only when pieces are asked for; a Count of 0 needs no
        // templates.
        if (s.BackyardSettings.Count > 0 && s.BackyardSettings.Templates.Count == 0)
            yield return ("BackyardSettings.Templates", $"is empty, but BackyardSettings.Count asks for {s.BackyardSettings.Count} pieces");
        if (!(s.PassStateSettings.BallMoveSpeed > 0)) yield return ("PassStateSettings.BallMoveSpeed", $"must be positive: it divides the pass's durations (is {s.PassStateSettings.BallMoveSpeed})");
        if (s.PassStateSettings.FlyingHeightByDistance is null) yield return ("PassStateSettings.FlyingHeightByDistance", "is missing (a curve of keys is needed)");
        // Both events obey the same rules, so they share one loop; the name serves as the start of
        // the reported field path.
        foreach (var (name, qte, activator) in new[] { ("BossQteSettings", (Game.Qte.QteSettings)s.BossQteSettings, s.BossQteActivatorSettings), ("TackleQteSettings", s.TackleQteSettings, s.TackleQteActivatorSettings) })
        {
            if (!(qte.TimeToEnd > 0)) yield return ($"{name}.TimeToEnd", $"must be positive (is {qte.TimeToEnd})");
            // Together with the next test this demands DistanceToFail < MinDistance < Distance,
            // with no two equal. Values of 2, 5 and 20 pass; 5, 5 and 20 are reported, since an
            // event starting at distance 5 would already have failed.
            if (qte.DistanceToFail >= activator.MinDistance)
                yield return ($"{name}.DistanceToFail", $"is {qte.DistanceToFail}, not below the activator's MinDistance {activator.MinDistance}: the event would start already lost");
            // The fault belongs to the activator, so the path is changed to match:
            // "BossQteSettings" becomes "BossQteActivatorSettings".
            if (activator.MinDistance >= activator.Distance)
                yield return ($"{name.Replace("QteSettings", "QteActivatorSettings")}.MinDistance", $"is {activator.MinDistance}, not below Distance {activator.Distance}");
            if (qte.RunningCamera is null) yield return ($"{name}.RunningCamera", "is missing");
            if (qte.JumpCamera is null) yield return ($"{name}.JumpCamera", "is missing");
        }
        for (int i = 0; i < s.LevelSettings.EnemyTemplates.Count; i++)
            if (s.LevelSettings.EnemyTemplates[i] is null) yield return ($"LevelSettings.EnemyTemplates[{i}]", "is null");
        if (s.LevelSettings.EnemyTemplates.Count == 0) yield return ("LevelSettings.EnemyTemplates", "needs at least one enemy template");
    }

    /// <summary>The result zones of a field, nearest first.</summary>
    public static List<SceneObject> FieldZones(SceneObject field) =>
        field.GetComponentsInChildren<Transform>(includeInactive: true)
            .Select(t => t.SceneObject)
            .Where(o => o.Name.StartsWith(ResultZones.ObjectPrefix, StringComparison.Ordinal))
            .OrderBy(o => o.Transform.Position.Z)
            .ToList();

    // ---- skins and leagues ----

    static IEnumerable<(string field, string reason)> SkinFaults(Skins skins)
    {
        // Add returns false for a name already seen, so the second user of a name is reported and
        // the first is not. The comparison is ordinal: names that differ only in case are
        // different skins. Empty names never enter the set and are reported only as empty.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < skins.Collection.Count; i++)
        {
            var skin = skins.Collection[i];
            if (skin.Name.Length == 0) yield return ($"skins[{i}].Name", "is empty");
            else if (!names.Add(skin.Name)) yield return ($"skins[{i}].Name", $"'{skin.Name}' is used by another skin; names identify skins in the saved progress");
            if (skin.Icon is null) yield return ($"skins[{i}].Icon", "is missing");
            if (skin.Price < 0) yield return ($"skins[{i}].Price", $"must not be negative (is {skin.Price})");
            // The template is optional. What it must carry depends on the slot, and only full-body
            // and head skins have a demand here.
            if (skin.PhysicTemplate is { } physic)
            {
                if (skin.Slot == SkinSlot.Fullbody && physic.GetComponent<RagdollController>() is null)
                    yield return ($"skins[{i}].PhysicTemplate", $"'{physic.Name}' is an outfit's ragdoll but has no RagdollController");
                if (skin.Slot == SkinSlot.Head && physic.GetComponent<Engine.Physics.Rigidbody>() is null)
                    yield return ($"skins[{i}].PhysicTemplate", $"'{physic.Name}' is a hat's loose twin but has no Rigidbody");
            }
        }
    }

    /// <summary>
    /// Faults of a team are reported under the team's own file, not the league's. A team listed in
    /// two leagues yields the same messages twice, and Run's Add keeps one of each.
    /// </summary>
    static IEnumerable<AssetException> LeagueFaults(AssetStore store, Leagues leagues)
    {
        for (int l = 0; l < leagues.Collection.Count; l++)
        {
            if (leagues.Collection[l] is not { } league) continue;
            string file = FileOf(store, league);
            if (league.Name.Length == 0) yield return new AssetException(file, "Name", "is empty (the league window shows it)");
            if (league.Reward < 0) yield return new AssetException(file, "Reward", $"must not be negative (is {league.Reward})");
            for (int t = 0; t < league.Teams.Count; t++)
            {
                // A null team has no file of its own, so it is reported under the league with its
                // index, and the loop moves on to the next team.
                if (league.Teams[t] is not { } team) { yield return new AssetException(file, $"Teams[{t}]", "is null"); continue; }
                string teamFile = FileOf(store, team);
                if (team.Name.Length == 0) yield return new AssetException(teamFile, "Name", "is empty (the table and the announcer show it)");
                if (team.Icon is null) yield return new AssetException(teamFile, "Icon", "is missing");
                foreach (var (field, material) in new[] { ("Boots", team.Boots), ("Pants", team.Pants), ("Top", team.Top), ("Helmet", team.Helmet) })
                    if (material is null) yield return new AssetException(teamFile, field, "is missing (a kit material)");
            }
        }
    }

    // ---- templates ----

    static IEnumerable<AssetException> TemplateFaults()
    {
        // Sorted so that the report lists the templates in the same order on each run.
        foreach (var name in TemplateRegistry.Names.Order(StringComparer.Ordinal))
        {
            var template = TemplateRegistry.Find(name)!;
            string file = "template " + name;
            // Characters are searched for through the whole template, inactive ones included,
            // while the ragdoll and ally tests below look only at the template's own object.
            foreach (var character in template.GetComponentsInChildren<Character>(includeInactive: true))
                foreach (var (field, reason) in CharacterFaults(character)) yield return new AssetException(file, field, reason);
            if (template.GetComponent<RagdollController>() is { } ragdoll)
            {
                if (ragdoll.Bone is null) yield return new AssetException(file, "Bone", "is missing");
                else if (BoneProblem(ragdoll.Bone) is { } problem) yield return new AssetException(file, "Bone", problem);
            }
            if (template.GetComponent<Ally>() is { } ally)
            {
                if (ally.Player is null) yield return new AssetException(file, "Player", "is missing");
                if (ally.PassTable is null) yield return new AssetException(file, "PassTable", "is missing");
            }
        }
    }

    /// <summary>
    /// Yields every missing reference it meets instead of stopping at the first; only missing bones
    /// end it early, because the bone comparison cannot go on without them.
    /// </summary>
    static IEnumerable<(string field, string reason)> CharacterFaults(Character c)
    {
        if (c.Controller is null) yield return ("Controller", "is missing");
        if (c.SkinRenderer is null) yield return ("SkinRenderer", "is missing");
        if (c.RagdollTemplate is null) yield return ("RagdollTemplate", "is missing");
        if (c.Animator?.Graph is not { } graph) yield return ("Animator", "is missing or has no graph");
        else
        {
            // A player is driven through running, passing, throwing, catching and jumping, so its
            // graph needs more parameters than that of other characters, which need only three.
            string[] needed = c is Player
                ? [AnimatorGraphs.Run, AnimatorGraphs.Ally, AnimatorGraphs.RunWithBall, AnimatorGraphs.Throw, AnimatorGraphs.Catch, AnimatorGraphs.GetUp, .. AnimatorGraphs.JumpTriggers]
                : [AnimatorGraphs.Run, AnimatorGraphs.JumpForward, AnimatorGraphs.Tackle];
            foreach (var parameter in needed)
                if (graph.IndexOfParameter(parameter) < 0) yield return ("Animator", $"graph '{graph.Name}' has no parameter '{parameter}'");
        }
        if (c.BonesRoot is null) { yield return ("BonesRoot", "is missing"); yield break; }
        // Both skeletons must pass BoneProblem before they are mapped below, since MapBones throws
        // on bones it cannot tell apart and would end the whole check. A ragdoll with bad bones is
        // passed over here and reported by TemplateFaults when it is checked as a template.
        if (BoneProblem(c.BonesRoot) is { } problem) yield return ("BonesRoot", problem);
        else if (c.RagdollTemplate?.Bone is { } ragdollBones && BoneProblem(ragdollBones) is null)
        {
            var ragdoll = Skeleton.MapBones(ragdollBones);
            // Only names in BoneNames.All are demanded of the ragdoll, so other objects under the
            // character's bones may be absent from it. The comparison runs one way: extra ragdoll
            // bones are no fault.
            foreach (var bone in Skeleton.MapBones(c.BonesRoot).Keys)
                if (Characters.BoneNames.All.Contains(bone) && !ragdoll.ContainsKey(bone))
                    yield return ("RagdollTemplate", $"ragdoll '{c.RagdollTemplate.SceneObject.Name}' has no bone named '{bone}' to take that bone's pose");
        }
        if (c is Player player && player.HandHolder is null) yield return ("HandHolder", "is missing");
    }

    /// <summary>Why the bones under <paramref name="root"/> cannot be told apart by name, or null when they can.</summary>
    static string? BoneProblem(Transform root)
    {
        // The mapping is made only to see whether it throws; its result is dropped and the
        // exception's message becomes the reason in the report. Other kinds of exception pass
        // through to the caller.
        try
        {
            Skeleton.MapBones(root);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }
}
