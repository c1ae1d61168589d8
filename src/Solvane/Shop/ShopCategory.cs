/*
 * Names four shop categories, whose values 0 to 3 follow their order.
 */
namespace Solvane;

// TODO(shop): placeholder
public enum ShopCategory
{
    Cat0,
    Cat1,
    Cat2,
    Cat3,
}
