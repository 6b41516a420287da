-- A repeated sale is told by the gold that it left, which its pieces share.
CREATE INDEX equipment_sales_by_gold ON equipment_sales (viewer_id, after_gold);
