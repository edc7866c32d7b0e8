 //<<< ---  由工具自动生成，请勿修改 --->>> 
 using System;
 using System.Collections;
namespace ExcelReadCode {
public class GameLevelConfig {
		 public int Level; //The level's number, from 1
		 public string Name; 
		 public int UnlockLevel; //The player level that opens the level
		 public int XpReward; //XP for a finished game, at every place
		 public long Bet; //The entry fee in coins
		 public long FirstReward; //Coins for the first place
		 public long SecondReward; //Coins for the second place
		 public long BoostReward1; //Coins of boost 1 at a first or second place
		 public long BoostReward2; 
		 public long BoostReward3; 
		 public int Boost1; //The price of boost 1 in diamonds
		 public int Boost2; 
		 public int Boost3; 
	 } 
  
public class PlayerLevelConfig {
		 public int id; 
		 public int LevelMin; //The first player level of the band
		 public int LevelMax; //The last player level of the band, included
		 public int NeedXp; 
		 public int NeedRounder; 
		 public int Reward; //Coins for reaching the next level
	 } 
  
public class GameVipConfig {
		 public int id; 
		 public int Level; 
		 public string Name; 
		 public int NeedPoint; //Points needed to reach this level from the one below
		 public float BuyChipsMore; //The purchase bonus, as a fraction
		 public int DailyBounsMore; //The hourly bonus amount
	 } 
  
public class MultiLanguageMap {
		 public int id; 
		 public string key; 
		 public string[] mulitLangs; 
	 } 
  
public class ProToolItem {
		 public string Type; 
		 public float Count; 
		 public float Probability; 
	 } 
  

}
