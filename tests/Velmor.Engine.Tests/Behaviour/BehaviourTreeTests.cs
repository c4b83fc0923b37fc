/*
 * Ticks a small behaviour tree over several frames and records each visited leaf as a letter, so
 * that one string shows the whole course.
 */
namespace Velmor.Engine.Tests.Behaviour;

public sealed class BehaviourTreeTests : EngineTest
{
    [Fact]
    public void EachActivationRunsTheTreeOnceUpToItsFirstSuccess()
    {
        var visits = "";
        var bot = new SceneObject("Bot");
        bot.Add(new BehaviourTree
        {
            Root = new SelectorNode(
                new SequenceNode(Visit('a', NodeStatus.Success), Visit('b', NodeStatus.Failure), Visit('x', default)),
                new Leaf(() => (visits += 'c').EndsWith("cc") ? NodeStatus.Success : NodeStatus.Running),
                Visit('x', default)),
        });
        Step(5);
        bot.Active = false;
        bot.Active = true;
        Step(5);

        // In each activation a succeeds, b fails its sequence, and c runs for two frames. The
        // second frame resumes at c, and its success ends the tree, so the remaining frames visit
        // nothing and x is not reached.
        Assert.Equal("abccabcc", visits);

        Leaf Visit(char name, NodeStatus answer) => new(() =>
        {
            visits += name;
            return answer;
        });
    }

    sealed class Leaf(Func<NodeStatus> update) : BehaviourNode
    {
        public override NodeStatus Update() => update();
    }
}
