/*
 * Base for what is attached to a game object: it adds the link to the owner and passes names, tags
 * and component lookups on to it. Attach must run before any of these is used, so a subclass
 * constructor cannot reach its object through them.
 */
namespace Nightlatch.Engine.Core;

/// <summary>A part of a game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    /// <summary>
    /// The component takes whichever context is current at construction, so the right one must be
    /// current beforehand.
    /// </summary>
    protected Component() : base(EngineContext.Current) { }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// The name belongs to the object, so setting it here renames it for the sibling components
    /// too.
    /// </summary>
    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
}
