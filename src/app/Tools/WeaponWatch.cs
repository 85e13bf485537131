using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Watches the weapons in play for their specials and shots. Every weapon behaviour keeps its special's cooldown in
/// a field named specialCooldown, which counts down each step and is set anew when the special fires: a rise is a
/// special fired (a weapon whose special has no cooldown counts it in a field named specialsFired instead; a float
/// cooldown is read rounded up). A weapon that shoots keeps its shots in projectilePool (one object or a list): a shot switched on
/// is a shot shown.
/// </summary>
public sealed class WeaponWatch
{
    const string CooldownField = "specialCooldown";
    const string PoolField = "projectilePool";
    const string TallyField = "specialsFired";
    static readonly Dictionary<Type, Func<Behaviour, int>?> readers = new();

    readonly List<(Behaviour weapon, Func<Behaviour, int> cooldown, int last)> weapons = new(4);
    readonly List<(SceneObject shot, bool wasActive)> shots = new(32);
    readonly List<SceneObject> objects = new(512);
    readonly List<(Portal portal, int last)> portals = new(4);

    public int Specials { get; private set; }
    public int ShotsShown { get; private set; }
    /// <summary>True when the weapon watched is one whose behaviour has no special at all (no cooldown and no tally: the whip).</summary>
    public bool NoSpecial { get; private set; }
    /// <summary>Fighters carried through a portal pair.</summary>
    public int PortalPasses { get; private set; }
    /// <summary>True when some portal was in play.</summary>
    public bool HasPortals { get; private set; }
    /// <summary>True when some weapon seen had a shot pool.</summary>
    public bool Shoots { get; private set; }

    /// <summary>
    /// Finds the switched-on weapon behaviours and their shot pools (call at the round's start); a behaviour of the
    /// weapon's class (<paramref name="weaponClass"/>) without a special is noted as such.
    /// </summary>
    public void Attach(Engine engine, string? weaponClass = null)
    {
        weapons.Clear();
        shots.Clear();
        objects.Clear();
        portals.Clear();
        engine.GetObjects(objects);
        foreach (var o in objects)
        {
            if (o.GetComponent<Portal>() is { } portal)
            {
                portals.Add((portal, portal.fightersPassed));
                HasPortals = true;
            }
            if (!o.ActiveInHierarchy) continue;
            for (int i = 0; i < o.ComponentCount; i++)
            {
                if (o.GetComponentAt(i) is not Behaviour b) continue;
                if (ReaderFor(b.GetType()) is not { } read)
                {
                    if (weaponClass != null && b.GetType().Name == weaponClass) NoSpecial = true;
                    continue;
                }
                weapons.Add((b, read, read(b)));
                AddPool(b);
            }
        }
        objects.Clear();
    }

    void AddPool(Behaviour b)
    {
        var f = b.GetType().GetField(PoolField, BindingFlags.Public | BindingFlags.Instance);
        if (f == null) return;
        Shoots = true;
        switch (f.GetValue(b))
        {
            case SceneObject one: shots.Add((one, one.ActiveSelf)); break;
            case IEnumerable many:
                foreach (var item in many) if (item is SceneObject s) shots.Add((s, s.ActiveSelf));
                break;
        }
    }

    /// <summary>Looks at the weapons after one physics step.</summary>
    public void Sample()
    {
        for (int i = 0; i < weapons.Count; i++)
        {
            var (w, read, last) = weapons[i];
            if (w.IsDestroyed) continue;
            int now = read(w);
            if (now > last) Specials++;
            weapons[i] = (w, read, now);
        }
        for (int i = 0; i < portals.Count; i++)
        {
            var (portal, last) = portals[i];
            if (portal.IsDestroyed || portal.fightersPassed == last) continue;
            PortalPasses += portal.fightersPassed - last;
            portals[i] = (portal, portal.fightersPassed);
        }
        for (int i = 0; i < shots.Count; i++)
        {
            var (shot, was) = shots[i];
            if (shot.IsDestroyed) continue;
            bool active = shot.ActiveSelf;
            if (active && !was) ShotsShown++;
            if (active != was) shots[i] = (shot, active);
        }
    }

    /// <summary>A compiled reader of a behaviour type's special cooldown, or null for a type without one.</summary>
    static Func<Behaviour, int>? ReaderFor(Type type)
    {
        if (readers.TryGetValue(type, out var r)) return r;
        // A weapon without a cooldown counts its specials in specialsFired; a float cooldown is read rounded up, so
        // that setting it anew still shows as a rise.
        var f = type.GetField(TallyField, BindingFlags.Public | BindingFlags.Instance);
        if (f == null || f.FieldType != typeof(int)) f = type.GetField(CooldownField, BindingFlags.Public | BindingFlags.Instance);
        if (f != null && (f.FieldType == typeof(int) || f.FieldType == typeof(float)))
        {
            var p = Expression.Parameter(typeof(Behaviour));
            Expression value = Expression.Field(Expression.Convert(p, type), f);
            if (f.FieldType == typeof(float))
                value = Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Ceiling), [typeof(float)])!, value), typeof(int));
            r = Expression.Lambda<Func<Behaviour, int>>(value, p).Compile();
        }
        readers[type] = r;
        return r;
    }
}
