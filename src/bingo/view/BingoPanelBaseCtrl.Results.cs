namespace Bingo.Core;

public partial class BingoPanelBaseCtrl
{
    private const float ShakeStep = 0.1f;

    /// <summary>Shows a wrong daub, then announces it.</summary>
    public virtual void DoSelectErrorNode(NodeSelectResult result)
    {
        DoNodeSelectErrorTask(result);
        MessageManger.SendMessage(BingoGameEvent.SelectErrorNode, result);
    }

    /// <summary>Shakes the cell object; a shake still running on it is stopped first.</summary>
    public virtual void DoNodeSelectErrorTask(NodeSelectResult result)
    {
        if (BingoNodeToGridNode(result.Node)?.NodeObj is not { } obj)
            return;

        ShakeOf(obj)?.Kill();
        obj.LocalScale = Vector3.One;
        var shake = Tween.Sequence()
            .Append(obj.ScaleTo(1.1f, ShakeStep))
            .Append(obj.ScaleTo(0.9f, ShakeStep))
            .Append(obj.ScaleTo(1f, ShakeStep));
        obj.AddData<Tween?>(this, ErrorAniKey, shake);
    }

    /// <summary>Starts the right daub's animation chain, then announces the daub.</summary>
    public virtual void DoSelectRightNode(NodeSelectResult result)
    {
        DoSelectNodeRightTasks(result);
        MessageManger.SendMessage(BingoGameEvent.SelectRightNode, result);
    }

    public virtual void DoSelectNodeRightTasks(NodeSelectResult result)
    {
        var chain = new TaskQuence(result);
        result.TaskQuence = chain;
        chain.AddTask(ShowNodeSelectRightAction);
        chain.AddTask(ShowToolItemCollectAni);
        chain.AddTask(ShowBingoEffect);
        chain.AddTask(SelectNodeRightTaskFinish);
        chain.ExeTask();
    }

    /// <summary>The daub mark; an override passes the chain on when its animation ends.</summary>
    public virtual void ShowNodeSelectRightAction(TaskQuence chain) => chain.ExeTask();

    /// <summary>The collection of the cell's item.</summary>
    public virtual void ShowToolItemCollectAni(TaskQuence chain) => chain.ExeTask();

    /// <summary>The effect of the new bingos.</summary>
    public virtual void ShowBingoEffect(TaskQuence chain) => chain.ExeTask();

    /// <summary>Announces the end of the chain, which may end the round.</summary>
    public virtual void SelectNodeRightTaskFinish(TaskQuence chain) =>
        MessageManger.SendMessage(BingoGameEvent.SelectNodeTaskFinish, chain.State as NodeSelectResult);
}
