using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

/// <summary>The real game scene with a run going, and helpers that read the field the way the director made it.</summary>
public abstract class WorldTest : RunTest
{
    protected PlayDirector Director => PlayDirector.main ?? throw new InvalidOperationException("no director");

    protected FieldMover Ground => Director.groungFieldMover!;

    /// <summary>The rightmost segment: far enough ahead for every rule of a fill.</summary>
    protected GameObject FarSegment => Ground.fields[^1];

    protected static SpawnContainer Containers(GameObject segment) => segment.GetComponent<SpawnContainer>()!;

    /// <summary>What a segment carries, in the order it was placed (the running number in each name).</summary>
    protected static List<GameObject> Content(GameObject segment)
    {
        var c = Containers(segment);
        var all = new List<GameObject>();
        foreach (var holder in new[] { c.top!, c.bottom! })
        {
            for (var i = 0; i < holder.Transform.ChildCount; i++)
                all.Add(holder.Transform.GetChild(i).GameObject);
        }
        return all.OrderBy(Number).ToList();
    }

    protected static int Number(GameObject go) => int.Parse(go.Name[(go.Name.LastIndexOf('_') + 1)..]);

    protected static bool OnTop(GameObject placed) => placed.Transform.Parent!.GameObject.Name == "top";

    /// <summary>Calls the generator <paramref name="n"/> times and gives back the base names, "" for a slot left empty.</summary>
    protected List<string> Generate(int n, Action<int>? before = null)
    {
        var names = new List<string>();
        for (var i = 0; i < n; i++)
        {
            before?.Invoke(i);
            var go = Director.GenerateNext(out _);
            names.Add(go?.BaseName ?? "");
            FieldObject.Release(go);
        }
        return names;
    }

    /// <summary>Puts a copy of a field template straight at the hero, switched on.</summary>
    protected GameObject AtHero(string template)
    {
        var go = FieldObject.Spawn(Templates.Get(template)!, null);
        go.Transform.SetParent(null);
        go.Transform.Position = HeroObject.Transform.Position;
        go.SetActive(true);
        return go;
    }

    protected static Vector3 WorldOf(GameObject go) => go.Transform.Position;
}
