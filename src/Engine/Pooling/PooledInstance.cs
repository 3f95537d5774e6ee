namespace Engine;

/// <summary>What the pool knows of one instance: its template's pool and whether it is out.</summary>
internal sealed class PooledInstance
{
    public PooledInstance(TemplatePool pool) => Pool = pool;

    public TemplatePool Pool { get; }

    public bool Spawned { get; set; }
}
