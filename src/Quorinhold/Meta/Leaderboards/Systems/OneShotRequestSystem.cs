namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>
/// Handles each entity that carries a request, also one made before the tree was built, and destroys it.
/// </summary>
abstract class OneShotRequestSystem(Contexts contexts, Matcher<CoreEntity> request) : IExecuteSystem
{
    readonly Group<CoreEntity> requests = contexts.core.GetGroup(request);

    public void Execute()
    {
        if (requests.Count == 0)
            return;

        foreach (var entity in requests.ToList())
        {
            try
            {
                Handle(entity);
            }
            finally
            {
                entity.Destroy();
            }
        }
    }

    protected abstract void Handle(CoreEntity request);
}
