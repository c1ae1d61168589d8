/*
 * Lists task rows and finds the one that shows a given data object.
 */
namespace Solvane;

public sealed class TasksScrollPanelManager : AbstractScrollUIManager<QuestsTaskPanelData, QuestsTaskPanelUI>
{
    /// <summary>
    /// Matches the same object, not equal contents; null if no row holds it.
    /// </summary>
    public QuestsTaskPanelControler? Find(QuestsTaskPanelData data) =>
        views.OfType<QuestsTaskPanelControler>().FirstOrDefault(view => view.Data == data);
}
