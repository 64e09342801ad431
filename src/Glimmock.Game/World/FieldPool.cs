using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// Free copies of the world's templates, kept inactive under a hidden holder. A copy taken out is inactive and
/// fresh; a copy given back is switched off and parked. Nothing is ever thrown away, so a long run stops
/// allocating once every kind has been seen as often as it appears at once.
/// </summary>
public sealed class FieldPool
{
    private readonly Dictionary<Template, List<FieldObject>> free = new();
    private readonly List<FieldObject> warming = new();
    private readonly Transform holder;

    /// <summary>True while a copy is switched on only to wake it: its parts skip their arrival on the field.</summary>
    public static bool wakingUp;

    public FieldPool(Transform holder)
    {
        this.holder = holder;
        holder.GameObject.SetActive(false);
    }

    /// <summary>The holder went with its scene.</summary>
    public bool IsGone => !holder.Exists();

    /// <summary>Copies made so far, free or in use.</summary>
    public int Created { get; private set; }

    /// <summary>
    /// Makes <paramref name="count"/> copies and lets them live for a frame under <paramref name="stage"/>, far off
    /// the field, so their first-life costs (waking, binding their animations, growing the engine's lists) are
    /// paid before a run rather than during one. <see cref="FinishWarmUp"/> parks them.
    /// </summary>
    public void WarmUp(Template template, int count, Transform stage)
    {
        if (!free.ContainsKey(template))
            free.Add(template, new List<FieldObject>(Math.Max(8, count * 2)));
        for (var i = 0; i < count; i++)
        {
            var field = Create(template);
            field.inPool = true;
            var go = field.GameObject;
            go.SetActive(false);
            go.Transform.SetParent(stage);
            go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            wakingUp = true;
            try
            {
                go.SetActive(true);
            }
            finally
            {
                wakingUp = false;
            }
            warming.Add(field);
        }
    }

    public bool IsWarming => warming.Count > 0;

    public void FinishWarmUp()
    {
        for (var i = 0; i < warming.Count; i++)
        {
            var field = warming[i];
            if (!field.Exists())
                continue;
            field.inPool = false;
            Return(field);
        }
        warming.Clear();
    }

    public GameObject Take(Template template, Transform? parent)
    {
        if (warming.Count > 0)
            FinishWarmUp();
        FieldObject field;
        if (free.TryGetValue(template, out var list) && list.Count > 0)
        {
            field = list[^1];
            list.RemoveAt(list.Count - 1);
        }
        else
            field = Create(template);
        field.inPool = false;
        field.generation++;
        var go = field.GameObject;
        go.SetActive(false);
        go.Transform.SetParent(parent ?? holder);
        field.Refresh();
        return go;
    }

    public void Return(FieldObject field)
    {
        if (field.inPool || field.template is null)
            return;
        field.inPool = true;
        field.generation++;
        var go = field.GameObject;
        go.SetActive(false);
        go.Transform.SetParent(holder);
        if (!free.TryGetValue(field.template, out var list))
        {
            list = new List<FieldObject>(8);
            free.Add(field.template, list);
        }
        list.Add(field);
    }

    private FieldObject Create(Template template)
    {
        // Built under the inactive holder, so nothing of it wakes before it is really let onto the field.
        var go = Templates.Instantiate(template, holder);
        var field = go.GetComponent<FieldObject>() ?? go.AddComponent<FieldObject>();
        field.template = template;
        field.pool = this;
        field.Collect();
        Created++;
        return field;
    }
}
