namespace Solvane;

/// <summary>The record of one thing the player did, with what it earned and cost. Built, filled, sent once, dropped.</summary>
public abstract class BaseCoreAction(
    CoreActionType actionType,
    string? actionObject,
    string? parameter,
    EconomySource economySource = default
)
{
    public readonly CoreActionType actionType = actionType;
    public readonly string actionObject = actionObject ?? "";
    public readonly string parameter = parameter ?? "";
    public readonly string eventID = GameState.GenerateID();
    public readonly List<BaseResourceFlow> resourceEvents = [];

    /// <summary>The source that the flows carry, read when they are sent.</summary>
    public EconomySource economySource = economySource;

    protected virtual bool IsReportedWhileVisiting => false;

    public void AddResourceFlow(BaseResourceFlow flow)
    {
        resourceEvents.Add(flow);
        flow.SetCoreAction(this);
    }

    public void SendEvents()
    {
        if (VisitingController.IsVisiting && !IsReportedWhileVisiting)
            return;

        AnalyticsController.Instance.ReportCoreAction(eventID, actionType, actionObject, parameter);
        foreach (var flow in resourceEvents)
            flow.SendEvent();
    }

    public void Log() => GameEngine.Log.Error($"{eventID} {actionType} {actionObject} {parameter}");
}

/// <summary>An action that is reported during a visit to another resort too.</summary>
public abstract class VisitCoreAction(
    CoreActionType actionType,
    string? actionObject,
    string? parameter,
    EconomySource economySource = default
) : BaseCoreAction(actionType, actionObject, parameter, economySource)
{
    protected override bool IsReportedWhileVisiting => true;
}
