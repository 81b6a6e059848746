using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>
/// Fades a branch of the hierarchy: owns the mesh renderers, sprites, UI groups and nested controllers below it
/// (up to the next controller down) and scales their own ("base") alphas by <see cref="m_alpha"/>, multiplied
/// down the tree. The master applies the alphas before each frame is drawn and restores them at its end.
/// </summary>
public sealed class VisualController : Component
{
    public float m_alpha = 1f;

    /// <summary>The factor inherited from the controllers above; set by the parent as it applies its alpha.</summary>
    public float m_vcAlpha = 1f;

    public Dictionary<MeshRenderer, float>? m_renderers;

    public Dictionary<SpriteRenderer, float>? m_spriteRenderers;

    public Dictionary<CanvasGroup, float> m_canvasGroups = [];

    public Dictionary<VisualController, float>? m_visualControllers;

    public bool m_initialised;

    private float m_finalAlpha => m_vcAlpha * m_alpha;

    public void Initialise()
    {
        if (m_initialised)
        {
            return;
        }
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(Owns))
        {
            (m_renderers ??= [])[renderer] = renderer.Material.Color.A;
        }
        var sprites = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        if (sprites.Count > 0)
        {
            m_spriteRenderers = [];
            foreach (var sprite in sprites.Where(Owns))
            {
                m_spriteRenderers[sprite] = sprite.Color.A;
            }
        }
        foreach (var canvas in SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true).Where(Owns))
        {
            if (canvas.GetComponent<CanvasGroup>() is { } group)
            {
                m_canvasGroups[group] = group.Alpha;
            }
        }
        foreach (var nested in SceneObject.GetComponentsInChildren<VisualController>(includeInactive: true))
        {
            if (nested.SceneObject.Parent is { } parent && ReferenceEquals(parent.GetComponentInParent<VisualController>(), this))
            {
                (m_visualControllers ??= [])[nested] = nested.m_alpha;
                nested.Initialise();
            }
        }
        if (SceneObject.Parent?.GetComponentInParent<VisualController>() is { } above)
        {
            above.ClearChildren(m_visualControllers);
            // A parent that initialised before this controller existed takes it in now.
            if (above.m_visualControllers is not null || above.m_initialised)
            {
                above.AddChild(this, m_alpha);
            }
        }
        else if (SceneObject.GetComponentInParent<VisualControllerMaster>() is { } master)
        {
            master.AddChild(this);
        }
        m_initialised = true;
    }

    /// <summary>Writes base alpha × the controller's factor to everything it owns, down through nested controllers.</summary>
    public void SetToControlAlpha()
    {
        if (!m_initialised)
        {
            return;
        }
        var factor = m_finalAlpha;
        foreach (var (renderer, alpha) in m_renderers ?? [])
        {
            renderer.Material.Color = renderer.Material.Color with { A = factor * alpha };
        }
        foreach (var (sprite, alpha) in m_spriteRenderers ?? [])
        {
            sprite.Color = sprite.Color with { A = factor * alpha };
        }
        foreach (var (group, alpha) in m_canvasGroups)
        {
            group.Alpha = factor * alpha;
        }
        foreach (var nested in (m_visualControllers ?? []).Keys)
        {
            nested.m_vcAlpha = factor;
            nested.SetToControlAlpha();
        }
    }

    /// <summary>Puts the base alphas of the renderers, sprites and groups back; nested controllers keep theirs.</summary>
    public void SetToBaseAlpha()
    {
        if (!m_initialised)
        {
            return;
        }
        foreach (var (renderer, alpha) in m_renderers ?? [])
        {
            renderer.Material.Color = renderer.Material.Color with { A = alpha };
        }
        foreach (var (sprite, alpha) in m_spriteRenderers ?? [])
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
        foreach (var (group, alpha) in m_canvasGroups)
        {
            group.Alpha = alpha;
        }
    }

    public void ClearChildren(Dictionary<VisualController, float>? i_children)
    {
        if (i_children is null || m_visualControllers is null)
        {
            return;
        }
        foreach (var child in i_children.Keys)
        {
            m_visualControllers.Remove(child);
        }
    }

    public void AddChild(VisualController i_vc, float i_alpha)
    {
        m_visualControllers ??= [];
        m_visualControllers.TryAdd(i_vc, i_alpha);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SystemManagement.GetMgr<VisualControllerMaster>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialise();
    }

    private bool Owns(Component item) => ReferenceEquals(item.SceneObject.GetComponentInParent<VisualController>(), this);
}
