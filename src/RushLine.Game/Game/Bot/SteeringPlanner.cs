using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Game.Running;

namespace RushLine.Game.Bot;

/// <summary>
/// Picks the carrier's heading the way a player judges the field: for a fan of headings it plays the next
/// second or two forward, with every enemy in play running at the carrier once he is near, and scores each
/// heading by the collisions and near misses on it, the ground gained and how sharply it turns. A hit that
/// the carrier's speed can afford is cheap (he runs through and scores); one that would bring him down is not.
/// </summary>
public sealed class SteeringPlanner
{
    readonly BotSettings settings;
    readonly List<Vector3> enemyPositions = new();
    readonly List<bool> enemyHit = new();
    readonly List<bool> enemyClosing = new();
    float lastAngle;

    public SteeringPlanner(BotSettings settings) => this.settings = settings;

    /// <summary>The heading chosen last, as an angle in radians from straight down-field (positive towards +X).</summary>
    public float LastAngle => lastAngle;

    /// <summary>Forgets the last heading (a new carrier or a new level).</summary>
    public void Reset() => lastAngle = 0f;

    /// <summary>The heading to run: X across the field, Y down-field, of length 1.</summary>
    public Vector2 Plan(BotView view)
    {
        int sides = Math.Max(1, settings.HeadingsPerSide);
        float widest = settings.WidestHeading * MathF.PI / 180f;
        float bestAngle = 0f, bestCost = float.PositiveInfinity;
        for (int i = -sides; i <= sides; i++)
        {
            float angle = widest * i / sides;
            float cost = Cost(view, angle);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestAngle = angle;
            }
        }
        lastAngle = bestAngle;
        return Heading(bestAngle);
    }

    static Vector2 Heading(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>
    /// Where the carrier really runs when held along <paramref name="direction"/> at <paramref name="x"/>: at the
    /// side line the outward part is lost and he runs on along it, so a heading out of the field is no way round
    /// the enemies closing on him there.
    /// </summary>
    static Vector3 Along(float x, Vector3 direction, float sideLine)
    {
        var kept = PlayerController.KeptOnField(x, direction, sideLine);
        return kept.LengthSquared() < 1e-10f ? Directions.Forward : Vector3.Normalize(kept);
    }

    /// <summary>The cost of running along <paramref name="angle"/> for as far ahead as the bot's skill reads the field.</summary>
    public float Cost(BotView view, float angle)
    {
        var h = Heading(angle);
        float stride = view.CarrierSpeed * settings.LookStep;
        var carrier = view.Carrier;

        enemyPositions.Clear();
        enemyHit.Clear();
        enemyClosing.Clear();
        var held = new Vector3(h.X, 0f, h.Y);
        for (int i = 0; i < view.Enemies.Count; i++)
        {
            enemyPositions.Add(view.Enemies[i].Position);
            enemyHit.Add(view.Enemies[i].IsOutOfPlay);
            enemyClosing.Add(false);
        }

        float cost = 0f;
        int hits = 0;
        float horizon = settings.LookAhead * SteeringSkill.Of(settings.Skill).HorizonShare;
        int steps = Math.Max(1, (int)MathF.Round(horizon / settings.LookStep));
        for (int s = 1; s <= steps; s++)
        {
            var direction = Along(carrier.X, held, view.SideLineX);
            var lead = direction * view.EnemyLeadDistance;
            carrier += direction * stride;
            // Nearer moments matter more: there is still time to turn away from a later one.
            float urgency = 1f + (steps - s) / (float)steps;
            if (MathF.Abs(carrier.X) > settings.FieldHalfWidth) cost += settings.OutsideCost * urgency;
            for (int e = 0; e < enemyPositions.Count; e++)
            {
                if (enemyHit[e]) continue;
                var enemy = view.Enemies[e];
                var position = enemyPositions[e];
                float distance = Vector3.Distance(carrier, position);
                if (distance <= enemy.NoticeRange)
                {
                    // Enemies aim ahead of the carrier until they are near that point, then at him.
                    var aim = carrier;
                    if (!enemyClosing[e])
                    {
                        aim = carrier + lead;
                        if (Vector3.Distance(aim, position) <= view.EnemyLeadRadius) enemyClosing[e] = true;
                    }
                    var toAim = aim - position;
                    float length = toAim.Length();
                    if (length > 1e-5f)
                    {
                        position += toAim / length * MathF.Min(length, enemy.Speed * settings.LookStep);
                        enemyPositions[e] = position;
                    }
                    distance = Vector3.Distance(carrier, position);
                }
                // One that ends up behind him dives at him and is out of play; it never runs into him.
                if (Vector3.Dot(position - carrier, direction) < 0f)
                {
                    if (distance <= view.EnemyDiveDistance) enemyHit[e] = true;
                    continue;
                }
                if (distance <= settings.ContactDistance)
                {
                    hits++;
                    enemyHit[e] = true;
                    cost += HitCost(view, hits) * urgency;
                }
                else if (distance < settings.ComfortDistance)
                {
                    float closeness = (settings.ComfortDistance - distance) / settings.ComfortDistance;
                    cost += closeness * closeness * urgency / steps;
                }
            }
        }
        // A mild pull to the middle keeps room to dodge on both sides.
        float side = carrier.X / settings.FieldHalfWidth;
        cost += settings.CenterWeight * side * side;
        cost -= settings.ForwardWeight * h.Y;
        cost += settings.TurnWeight * MathF.Abs(angle - lastAngle);
        return cost;
    }

    /// <summary>What the <paramref name="hits"/>-th enemy run into costs: little in power mode, much when it brings the carrier near falling.</summary>
    float HitCost(BotView view, int hits)
    {
        if (view.CarrierInPowerMode || !view.HitsCostSpeed || view.SpeedPerEnemy >= 0f) return settings.FreeHitCost;
        float speedAfter = view.CarrierSpeed + view.SpeedPerEnemy * hits;
        if (speedAfter <= view.SpeedToFail + settings.SpeedMargin) return settings.DeadlyHitCost;
        if (speedAfter <= view.SpeedToLoseHelmet + settings.SpeedMargin) return settings.DangerousHitCost;
        return settings.AffordableHitCost;
    }
}
