/*
 * Lets a UI object receive a back request, with no result returned.
 */
namespace Kestrum.UI;

public interface IBackRequestHandler
{
    void ProcessBackRequest();
}
