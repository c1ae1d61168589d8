/*
 * Contract for lending windows, taking them back and counting those lent.
 */
namespace Kestrum.UI;

public interface IWindowPool
{
    int InstancesInUse { get; }

    IWindow GetInstance();

    void RemovePool();

    void ReleaseInstance(IWindow window);

    void Populate(int count);
}
