// SKELETON (owner: ads).
public partial class GoldBaby : Baby
{
}
